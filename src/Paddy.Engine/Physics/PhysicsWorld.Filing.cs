namespace Paddy.Engine;

public sealed partial class PhysicsWorld
{
    float cellSize = 1f;

    /// <summary>Side of one grid cell in world units; a new size files every collider again.</summary>
    public float CellSize
    {
        get => cellSize;
        set
        {
            cellSize = value;
            grid.Reset(1f / value);
            foreach (var c in active)
            {
                c.filed = false;
                Refile(c);
            }
        }
    }

    /// <summary>Measures an active collider whose bounds or layer may have changed and files it under the cells it covers now.</summary>
    internal void Refile(Collider c)
    {
        c.Measure(out c.measured, out c.measuredCircle);
        c.layer = c.GameObject.Layer;
        grid.File(c);
    }
}
