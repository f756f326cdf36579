using System.Numerics;

namespace Paddy.Engine;

public sealed partial class FocusRouter
{
    // A step sideways counts this much more than a step along the way, so a move keeps to its row or column.
    const float SidewaysWeight = 3f;

    // Beside the way, an element counts as lying that way only this many times further sideways than along.
    const float Cone = 2f;

    // Small enough to count only between elements as near as each other.
    const float TieBreak = 0.001f;

    enum Cover
    {
        None,
        Reached,
        Covered,
    }

    /// <summary>The elements that can take the focus now, back to front as they are drawn.</summary>
    void Collect()
    {
        found.Clear();
        foreach (var canvas in world.Ui.Canvases) CollectUnder(canvas.GameObject);
        found.RemoveAll(unreachable);
    }

    void CollectUnder(GameObject node)
    {
        if (!node.ActiveSelf) return;
        if (node.GetComponent<Button>() != null || Area(node) != null) found.Add(node);
        foreach (var child in node.Transform.Children) CollectUnder(child.GameObject);
    }

    enum Stand
    {
        /// <summary>Destroyed, hidden, unusable or off the screen.</summary>
        Gone,

        /// <summary>Where a click could reach it, but something that takes the pointer lies over it.</summary>
        Covered,

        Reached,
    }

    bool Reachable(GameObject go) => Standing(go) == Stand.Reached;

    /// <summary>
    /// Whether a click could reach the element now: it is active and usable, its centre is on the screen,
    /// and nothing that takes the pointer is drawn over its centre. A button must take the pointer there
    /// itself (or through what lies on it); an area only needs to be uncovered.
    /// </summary>
    Stand Standing(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy || go.GetComponent<RectTransform>() is not { } rect) return Stand.Gone;
        if (Area(go) is Component { enabledNow: false }) return Stand.Gone;
        if (Area(go) == null && go.GetComponent<Button>() is not { enabledNow: true, Clickable: true }) return Stand.Gone;
        var c = rect.HitRect.Center;
        if (c.X < 0f || c.Y < 0f || c.X >= Camera.ReferenceWidth || c.Y >= Camera.ReferenceHeight) return Stand.Gone;
        var canvases = world.Ui.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var cover = Over(canvases[i].GameObject, go, c, false);
            if (cover != Cover.None) return cover == Cover.Reached ? Stand.Reached : Stand.Covered;
        }
        return Stand.Gone;
    }

    /// <summary>Walks the tree front to back as the pointer's hit test does, until the target or what covers it.</summary>
    static Cover Over(GameObject node, GameObject target, Vector2 p, bool inTarget)
    {
        if (!node.ActiveSelf) return Cover.None;
        var inside = inTarget || node == target;
        var children = node.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var cover = Over(children[i].GameObject, target, p, inside);
            if (cover != Cover.None) return cover;
        }
        var hit = node.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } &&
                  node.GetComponent<RectTransform>() is { } rect && rect.HitRect.Contains(p);
        if (node == target) return hit || Area(node) != null ? Cover.Reached : Cover.Covered;
        return hit ? inside ? Cover.Reached : Cover.Covered : Cover.None;
    }

    /// <summary>An area, else the topmost button marked to go first, else the first in reading order; null when nothing can take the focus.</summary>
    GameObject? FirstChoice()
    {
        Collect();
        foreach (var go in found)
            if (Area(go) != null) return go;
        for (var i = found.Count - 1; i >= 0; i--)
            if (found[i].GetComponent<Button>() is { FocusFirst: true }) return found[i];
        return found.Count > 0 ? ReadingOrder()[0] : null;
    }

    /// <summary>The reachable elements row by row from the top, each row from the left.</summary>
    List<GameObject> ReadingOrder()
    {
        Collect();
        var byTop = found.OrderBy(go => Rect(go).Y).ThenBy(go => Rect(go).X).ToList();
        var order = new List<GameObject>(byTop.Count);
        var row = new List<GameObject>();
        foreach (var go in byTop)
        {
            // An element joins the row whose first element its middle lies beside.
            if (row.Count > 0 && Rect(go).Center.Y > Rect(row[0]).Y + Rect(row[0]).Height)
            {
                order.AddRange(row.OrderBy(r => Rect(r).X));
                row.Clear();
            }
            row.Add(go);
        }
        order.AddRange(row.OrderBy(r => Rect(r).X));
        return order;
    }

    /// <summary>
    /// The element nearest to <paramref name="from"/> in a direction: among those in line with it (their
    /// span across the way overlaps its own), the nearest along the way, as the rows and columns are drawn;
    /// when none is in line, among those within a cone that way, the gap along the way plus the weighted
    /// step sideways. Of two as near, the one whose middle lies nearer to the line through its middle.
    /// </summary>
    GameObject? Nearest(GameObject from, Vector2 way)
    {
        var a = Area(from)?.InnerRect ?? Rect(from);
        var side = new Vector2(way.Y, way.X);
        Collect();
        GameObject? best = null;
        var bestInLine = false;
        var bestScore = float.MaxValue;
        foreach (var go in found)
        {
            if (go == from) continue;
            var b = Rect(go);
            var along = Vector2.Dot(b.Center - a.Center, way);
            var sideways = Gap(a, b, side);
            var offset = MathF.Abs(Vector2.Dot(b.Center - a.Center, side));
            if (along <= 0.5f || sideways > 0f && offset > Cone * along) continue;
            var inLine = sideways <= 0f;
            if (bestInLine && !inLine) continue;
            var score = Gap(a, b, way) + SidewaysWeight * sideways + TieBreak * offset;
            if (inLine == bestInLine && score >= bestScore) continue;
            best = go;
            bestInLine = inLine;
            bestScore = score;
        }
        return best;
    }

    /// <summary>How far apart two rectangles lie along an axis, 0 when their spans on it overlap.</summary>
    static float Gap(UiRect a, UiRect b, Vector2 axis)
    {
        if (axis.X != 0f) return MathF.Max(0f, MathF.Max(b.X - (a.X + a.Width), a.X - (b.X + b.Width)));
        return MathF.Max(0f, MathF.Max(b.Y - (a.Y + a.Height), a.Y - (b.Y + b.Height)));
    }

    static UiRect Rect(GameObject go) => go.GetComponent<RectTransform>()!.HitRect;
}
