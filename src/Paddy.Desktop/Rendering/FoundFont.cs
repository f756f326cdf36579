namespace Paddy.Desktop.Rendering;

/// <summary>The font <see cref="TextPainter.Find"/> chose, its glyphs drawn, or none.</summary>
public readonly record struct FoundFont(GlyphAtlas? Glyphs);
