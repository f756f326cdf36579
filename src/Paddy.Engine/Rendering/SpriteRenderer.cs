using System.Numerics;

namespace Paddy.Engine;

/// <summary>Draws a sprite at its object's transform, ordered by sorting layer, order in layer, then creation.</summary>
public sealed class SpriteRenderer : Component, IAnimatedVisual
{
    string sortingLayer = SortingLayers.Default;
    int layerIndex;
    internal int renderSlot = -1;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Visible { get; set; } = true;
    public bool FlipX { get; set; }
    public int OrderInLayer { get; set; }

    public Vector2 AnimOffset { get; set; }
    public Vector2 AnimScale { get; set; } = Vector2.One;
    public float AnimRotation { get; set; }
    public Color AnimTint { get; set; } = Color.White;

    /// <summary>A moment's look laid over the animation's (see <see cref="SpriteLook"/>).</summary>
    public SpriteLook Look { get; set; } = SpriteLook.Plain;

    /// <summary>The sorting layer by name; an unknown name becomes "Default".</summary>
    public string SortingLayerName
    {
        get => sortingLayer;
        set
        {
            sortingLayer = gameObject != null ? World.SortingLayers.Resolve(value) : value;
            layerIndex = gameObject != null ? World.SortingLayers.IndexOf(sortingLayer) : 0;
        }
    }

    /// <summary>The key the drawing order sorts by.</summary>
    public (int Layer, int Order, long Id) SortKey => (layerIndex, OrderInLayer, GameObject.Id);

    protected internal override void OnCreated() => SortingLayerName = sortingLayer;

    protected internal override void OnEnabled() => World.Render.Add(this);

    protected internal override void OnDisabled() => World.Render.Remove(this);
}
