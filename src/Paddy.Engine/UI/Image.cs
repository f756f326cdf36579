namespace Paddy.Engine;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A UI picture. With a fill method, only <see cref="FillAmount"/> (0–1) of it is drawn, for bars and cooldown overlays.</summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    public Sprite? Sprite { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>Draws the sprite at its own proportions, centred in the rectangle, instead of stretched over it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>For horizontal fills 0 starts at the left, 1 at the right; for vertical fills 0 at the bottom, 1 at the top.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the element to the sprite's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        RectTransform.SizeDelta = new System.Numerics.Vector2(Sprite.Width, Sprite.Height);
    }
}
