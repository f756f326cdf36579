namespace Paddy.Desktop.Text;

/// <summary>The font file <see cref="TextPainter.Find"/> chose, or none.</summary>
public readonly record struct FoundFont(string? Path);
