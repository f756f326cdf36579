namespace Paddy.Desktop.Rendering;

/// <summary>What a text's line breaks and widths depend on.</summary>
readonly record struct TextLayoutKey(string Value, float MaxWidth, float Size, float Spacing);
