using System.Numerics;

namespace Paddy.Engine;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
}

/// <summary>A bar whose fill element stretches with <see cref="Value"/> between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
public sealed class Slider : Component
{
    float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;

    /// <summary>Right to left, the fill grows from the bar's right end and the handle stands at 1 − value from the left.</summary>
    public SliderDirection Direction { get; set; }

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
            var reversed = Direction == SliderDirection.RightToLeft;
            if (FillRect != null)
            {
                if (reversed) FillRect.AnchorMin = new Vector2(1f - t, FillRect.AnchorMin.Y);
                else FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
            }
            if (FillImage != null)
            {
                FillImage.FillOrigin = reversed ? 1 : 0;
                FillImage.FillAmount = t;
            }
            var handle = reversed ? 1f - t : t;
            if (HandleRect != null) HandleRect.AnchorMin = HandleRect.AnchorMax = new Vector2(handle, 0.5f);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
}
