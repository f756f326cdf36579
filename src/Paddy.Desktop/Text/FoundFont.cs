namespace Paddy.Desktop.Text;

/// <summary>The font file <see cref="TextPainter.Find"/> chose, as its bytes.</summary>
public readonly record struct FoundFont(byte[] Data);
