using System.Numerics;
using Paddy.Content;
using Paddy.Engine;

namespace Paddy.Autoplay;

/// <summary>
/// One look at the field through the main camera: the plants on their cells, the zombies with their
/// lanes and pace, and the rice flowers lying about. It also counts the zombies that got as far as
/// the column next to the farmhouse.
/// </summary>
sealed class FieldView
{
    readonly World world;
    readonly FieldGrid grid;
    readonly List<SpriteRenderer> sprites = new();
    readonly Dictionary<GameObject, (long Frame, float X, float Speed)> pace = new();
    readonly HashSet<GameObject> seen = new();
    readonly HashSet<GameObject> deep = new();
    readonly List<GameObject> gone = new();

    public FieldView(World world, FieldGrid grid)
    {
        this.world = world;
        this.grid = grid;
    }

    public FieldPlant?[,] Cells { get; } = new FieldPlant?[FieldGrid.Columns, FieldGrid.Rows];
    public List<ZombieSight> Zombies { get; } = new();
    public List<(GameObject Flower, Vector2 At)> Flowers { get; } = new();

    /// <summary>Zombies seen in the column next to the farmhouse, each life counted once.</summary>
    public int ReachedLastColumn { get; private set; }

    /// <summary>The column nearest the farmhouse that a zombie has reached so far (0 is the last one); the lawn's width while none has come.</summary>
    public int NearestColumn { get; private set; } = FieldGrid.Columns;

    public void Look()
    {
        Array.Clear(Cells);
        Zombies.Clear();
        Flowers.Clear();
        seen.Clear();
        world.Render.Collect(sprites);
        var frame = world.Time.Frame;
        foreach (var r in sprites)
        {
            var go = r.GameObject;
            var picture = r.Sprite!.Name;
            var at = go.Transform.Position;
            if (picture == Pictures.Flower) Flowers.Add((go, grid.Screen(at)));
            else if (Pictures.IsZombie(picture)) Zombies.Add(Zombie(go, r, picture, at, frame));
            else if (Pictures.IsPlant(picture) && go.Name != ObjectNames.Preview)
            {
                var (c, row) = (grid.ColumnOf(at.X), grid.RowOf(at.Y));
                if (FieldGrid.Inside(c, row)) Cells[c, row] = new FieldPlant(picture);
            }
        }
        Forget();
    }

    ZombieSight Zombie(GameObject go, SpriteRenderer r, string picture, Vector3 at, long frame)
    {
        seen.Add(go);
        // A falling zombie tips over: its picture turns well past the sway of walking and biting.
        var dying = MathF.Abs(r.AnimRotation) > 10f;
        var speed = 0f;
        var known = pace.TryGetValue(go, out var last);
        // A jump back to the right edge is a pooled zombie's next life; a knock-back is a short hop.
        if (known && at.X > last.X + 1f) deep.Remove(go);
        else if (known)
        {
            var dt = (frame - last.Frame) * GameTime.StepSeconds;
            speed = dt > 0f ? 0.7f * last.Speed + 0.3f * (last.X - at.X) / dt : last.Speed;
        }
        pace[go] = (frame, at.X, speed);
        if (!dying)
        {
            NearestColumn = Math.Min(NearestColumn, Math.Max(0, grid.ColumnOf(at.X)));
            if (at.X < grid.LeftX(1) && deep.Add(go)) ReachedLastColumn++;
        }
        return new ZombieSight(Pictures.ZombieKind(picture), Pictures.Flies(picture), dying, grid.RowOf(at.Y), at.X, MathF.Max(speed, 0f));
    }

    /// <summary>Zombies no longer on screen are forgotten, so a pooled zombie's next life counts anew.</summary>
    void Forget()
    {
        gone.Clear();
        foreach (var go in pace.Keys)
            if (!seen.Contains(go)) gone.Add(go);
        foreach (var go in gone)
        {
            pace.Remove(go);
            deep.Remove(go);
        }
    }

    public bool Free(int column, int row) => FieldGrid.Inside(column, row) && Cells[column, row] == null;
}
