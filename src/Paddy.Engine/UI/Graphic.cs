using System.Numerics;

namespace Paddy.Engine;

/// <summary>What UI images and texts share: a colour, whether it is drawn, whether it takes the pointer, and animation offsets.</summary>
public abstract class Graphic : Component, IAnimatedVisual
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn or not; a graphic that is not drawn does not take the pointer either.</summary>
    public bool Enabled { get; set; } = true;

    public bool RaycastTarget { get; set; } = true;

    public Vector2 AnimOffset { get; set; }
    public Vector2 AnimScale { get; set; } = Vector2.One;
    public float AnimRotation { get; set; }
    public Color AnimTint { get; set; } = Color.White;

    public RectTransform RectTransform =>
        GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{GameObject.Name}' has no rect transform");
}
