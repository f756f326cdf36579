using Paddy.Engine;

namespace Paddy.Desktop.Tests.Layout;

/// <summary>
/// The frames drawn into the framed pictures, read off their SVGs (in the picture's own pixels): the
/// border all round, and for the bamboo panels the rice ornaments in each corner, which texts keep clear of.
/// </summary>
static class Frames
{
    readonly record struct Frame(float Width, float Height, float Border, float Corner);

    static readonly Dictionary<string, Frame> Known = new()
    {
        ["ui/panel"] = new(600, 400, 25, 66),
        ["ui/panel_small"] = new(420, 240, 25, 66),
        ["ui/note"] = new(420, 104, 12, 0),
    };

    /// <summary>The nearest framed picture at or above <paramref name="go"/>, or null.</summary>
    public static Image? Around(GameObject go)
    {
        for (var t = go.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Image>() is { Sprite: { } s } image && Known.ContainsKey(s.Name)) return image;
        return null;
    }

    /// <summary>The part of a framed picture's rectangle inside its border.</summary>
    public static UiRect Inside(Image framed)
    {
        var (r, f) = (framed.RectTransform.Rect, Known[framed.Sprite!.Name]);
        var (bx, by) = (f.Border * r.Width / f.Width, f.Border * r.Height / f.Height);
        return new UiRect(r.X + bx, r.Y + by, r.Width - 2 * bx, r.Height - 2 * by);
    }

    /// <summary>The four squares in the corners where a framed picture's ornaments are drawn (none for a plain frame).</summary>
    public static IEnumerable<UiRect> Corners(Image framed)
    {
        var (r, f) = (framed.RectTransform.Rect, Known[framed.Sprite!.Name]);
        if (f.Corner <= 0) yield break;
        var (w, h) = (f.Corner * r.Width / f.Width, f.Corner * r.Height / f.Height);
        yield return new UiRect(r.X, r.Y, w, h);
        yield return new UiRect(r.X + r.Width - w, r.Y, w, h);
        yield return new UiRect(r.X, r.Y + r.Height - h, w, h);
        yield return new UiRect(r.X + r.Width - w, r.Y + r.Height - h, w, h);
    }

    public static bool Within(UiRect inner, UiRect outer, float slack = 0.5f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack &&
        inner.X + inner.Width <= outer.X + outer.Width + slack && inner.Y + inner.Height <= outer.Y + outer.Height + slack;

    public static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
