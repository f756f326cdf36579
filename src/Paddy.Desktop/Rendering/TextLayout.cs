namespace Paddy.Desktop.Rendering;

/// <summary>A text broken into lines for one width and size: each line as the null-terminated UTF-8 raylib draws, and its measured width.</summary>
sealed class TextLayout
{
    public readonly List<byte[]> Lines = new();
    public readonly List<float> Widths = new();
}
