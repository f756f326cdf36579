using Paddy.Engine;

namespace Paddy.Desktop.Text;

/// <summary>
/// Everything a drawn text's pixels depend on: the text and how it is fitted, its box's size and where
/// in a pixel the box starts, the scale and the colours (as packed RGBA).
/// </summary>
readonly record struct TextImageKey(
    string Value, float BoxWidth, float BoxHeight, float PixelX, float PixelY, float Scale, float Size, float MinSize,
    bool Wrap, bool Bold, TextAlign Align, bool VerticalCenter, uint Fill, uint Outline);
