using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle, in canvas pixels (1280×720 reference,
/// origin top-left, y down). Anchors and pivot run from 0 to 1 from the top-left.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The element's rectangle in canvas pixels.</summary>
    public UiRect Rect
    {
        get
        {
            var parent = ParentRect?.Rect ?? new UiRect(0f, 0f, Camera.ReferenceWidth, Camera.ReferenceHeight);
            var aMin = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
            var aMax = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
            var size = aMax - aMin + SizeDelta;
            var pivotPoint = Vector2.Lerp(aMin, aMax, Pivot) + AnchoredPosition;
            return new UiRect(pivotPoint.X - Pivot.X * size.X, pivotPoint.Y - Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>How the element and its children are shown just now (see <see cref="UiLook"/>); it moves no layout and no pointer target.</summary>
    public UiLook Look { get; set; } = UiLook.Plain;

    /// <summary>
    /// Where the element takes the pointer: its rectangle moved by the animation offsets (in pixels) of
    /// itself and its parents, and scaled about its centre by its own animation scale.
    /// </summary>
    public UiRect HitRect
    {
        get
        {
            var r = Rect;
            var offset = Vector2.Zero;
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<IAnimatedVisual>() is { } v) offset += v.AnimOffset;
            var scale = GetComponent<IAnimatedVisual>()?.AnimScale ?? Vector2.One;
            var w = r.Width * scale.X;
            var h = r.Height * scale.Y;
            var c = r.Center + offset;
            return new UiRect(c.X - w / 2f, c.Y - h / 2f, w, h);
        }
    }

    /// <summary>
    /// Where the element is drawn: <see cref="HitRect"/> with the looks of itself and its parents, each
    /// growing or shrinking what lies under it about its own centre. A button that sinks under a press
    /// still takes the release where it stood.
    /// </summary>
    public UiRect DrawRect
    {
        get
        {
            var r = HitRect;
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<RectTransform>() is not { Look.IsPlain: false } looked) continue;
                var look = looked.Look;
                var c = looked == this ? r.Center : looked.HitRect.Center;
                r = new UiRect(c.X + (r.X - c.X) * look.Scale + look.Offset.X, c.Y + (r.Y - c.Y) * look.Scale + look.Offset.Y,
                    r.Width * look.Scale, r.Height * look.Scale);
            }
            return r;
        }
    }

    /// <summary>Places the element by its parent's top-left corner: position of its own top-left and its size.</summary>
    public RectTransform Place(float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = Vector2.Zero;
        Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Centres the element on a point of its parent measured from the parent's top-left.</summary>
    public RectTransform PlaceCentered(float cx, float cy, float width, float height)
    {
        AnchorMin = AnchorMax = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = new Vector2(cx, cy);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
        return this;
    }
}

public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
}
