namespace Paddy.Desktop.Text;

/// <summary>What a text's line breaks and size depend on, in reference pixels.</summary>
readonly record struct TextLayoutKey(string Value, float Width, float Height, float Size, float MinSize, bool Wrap);
