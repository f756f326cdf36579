namespace Paddy.Desktop.Text;

/// <summary>
/// A text broken into lines and sized to fit its rectangle, in reference pixels: each line as the
/// null-terminated UTF-8 raylib draws and its width, the size it is drawn at and the height of all its lines.
/// </summary>
public sealed class TextLayout
{
    public readonly List<byte[]> Lines = new();
    public readonly List<float> Widths = new();
    public float Size;
    public float Height;

    /// <summary>False when even the smallest size leaves the rectangle.</summary>
    public bool Fits;

    public float Width => Widths.Count == 0 ? 0f : Widths.Max();
}
