using System.Text;

namespace Paddy.Desktop.Text;

/// <summary>
/// Lays a text out in its rectangle: lines break at '\n' and, for a wrapping text, between words at
/// the rectangle's width; a text that is then still too wide or too tall is tried a pixel smaller at a
/// time, down to its smallest size.
/// </summary>
public static class TextFit
{
    /// <summary>Distance between two lines' tops, as a share of the size.</summary>
    public const float LineHeight = 1.15f;

    /// <summary>Space between two characters, as a share of the size.</summary>
    public const float Spacing = 0.02f;

    // Measurements are sums of floats: a line exactly as wide as its box must still count as inside.
    const float Slack = 0.5f;

    /// <summary>
    /// A UI text at <paramref name="scale"/> times its size (the player's text size), made smaller as far as
    /// its box needs, but never below the smallest size it may shrink to at its own size.
    /// </summary>
    public static TextLayout Fit(FontMetrics metrics, Paddy.Engine.Text text, float width, float height, float scale) =>
        Fit(metrics, text.Value, width, height, text.FontSize * scale, Smallest(text), text.Wrap);

    /// <summary>The smallest size a text may be drawn at, whatever the text size.</summary>
    public static float Smallest(Paddy.Engine.Text text) => text.MinFontSize > 0f ? text.MinFontSize : text.FontSize;

    public static TextLayout Fit(FontMetrics metrics, string value, float width, float height, float size, float minSize, bool wrap)
    {
        var text = value.Normalize(NormalizationForm.FormC);
        var smallest = minSize > 0f ? MathF.Min(minSize, size) : size;
        var lines = new List<string>();
        var widths = new List<float>();
        var s = size;
        while (true)
        {
            Break(metrics, text, wrap ? width : float.MaxValue, s, lines, widths);
            var tall = s + (lines.Count - 1) * s * LineHeight;
            var fits = widths.Max() <= width + Slack && tall <= height + Slack;
            if (fits || s <= smallest)
            {
                var layout = new TextLayout { Size = s, Height = tall, Fits = fits };
                foreach (var l in lines) layout.Lines.Add(Encoding.UTF8.GetBytes(l + "\0"));
                layout.Widths.AddRange(widths);
                return layout;
            }
            s = MathF.Max(smallest, s - 1f);
        }
    }

    static void Break(FontMetrics metrics, string text, float maxWidth, float size, List<string> lines, List<float> widths)
    {
        lines.Clear();
        widths.Clear();
        var spacing = size * Spacing;
        var line = new StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            line.Clear();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && metrics.Width(candidate, size, spacing) > maxWidth)
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            lines.Add(line.ToString());
        }
        foreach (var l in lines) widths.Add(metrics.Width(l, size, spacing));
    }
}
