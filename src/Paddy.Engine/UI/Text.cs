namespace Paddy.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// A UI text, drawn inside its rectangle; lines break at '\n' and, with <see cref="Wrap"/>, at the
/// rectangle's width. A text that still does not fit is drawn smaller, down to <see cref="MinFontSize"/>.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 28f;

    /// <summary>The smallest size the text may shrink to so that it fits its rectangle; 0 keeps it at <see cref="FontSize"/>.</summary>
    public float MinFontSize { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool VerticalCenter { get; set; } = true;
    public bool Wrap { get; set; }
    public bool Bold { get; set; }

    /// <summary>Colour of a thin outline that keeps text readable over art; clear for none.</summary>
    public Color Outline { get; set; } = Color.Clear;

    public override string ToString() => Value;
}
