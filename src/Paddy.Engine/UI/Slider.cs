using System.Numerics;

namespace Paddy.Engine;

/// <summary>A bar whose fill element stretches with <see cref="Value"/> between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
public sealed class Slider : Component
{
    float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;

    /// <summary>The element whose right anchor follows the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>An image whose fill amount follows the value (for bar art that is cropped rather than stretched).</summary>
    public Image? FillImage { get; set; }

    /// <summary>An optional marker kept at the end of the fill.</summary>
    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, MinValue, MaxValue);
            var t = MaxValue > MinValue ? (this.value - MinValue) / (MaxValue - MinValue) : 0f;
            if (FillRect != null) FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
            if (FillImage != null) FillImage.FillAmount = t;
            if (HandleRect != null) HandleRect.AnchorMin = HandleRect.AnchorMax = new Vector2(t, 0.5f);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
}
