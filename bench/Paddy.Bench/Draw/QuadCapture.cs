/*
 * Turns one moment of a world into a flat list of quads in window pixels, in drawing order. World
 * sprites come first, in the order the render collection gives them, and only when there is a main
 * camera; each canvas tree follows. Anything the atlas has no texture for is left out, so the
 * list's count is what a raw drawing loop will really draw.
 */
using System.Numerics;
using Paddy.Desktop.Rendering;
using Paddy.Engine;
using Raylib_cs;
using Image = Paddy.Engine.Image;

namespace Paddy.Bench.Draw;

/// <summary>
/// Works out the quads of a world's picture the way the renderer does (world sprites through the camera,
/// then each canvas's images with their fills), so raw raylib can draw the very same sprites and textures.
/// </summary>
public static class QuadCapture
{
    public static List<Quad> Of(World world, SpriteAtlas atlas, Letterbox box)
    {
        var quads = new List<Quad>();
        if (world.MainCamera is { } camera)
        {
            var sprites = new List<SpriteRenderer>();
            world.Render.Collect(sprites);
            foreach (var s in sprites)
            {
                if (!atlas.TryGet(s.Sprite!, out var texture, out var source)) continue;
                var t = s.Transform;
                var scale = t.Scale;
                // World units become window pixels here; the scale's sign is dropped because
                // mirroring is done through the source rectangle.
                var size = s.Sprite!.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * s.AnimScale * camera.PixelsPerUnit * box.Scale;
                var at = box.ToWindow(camera.WorldToScreen(t.Position + new Vector3(s.AnimOffset, 0f)));
                // A negative source width makes raylib mirror the picture without moving its
                // destination.
                if (s.FlipX) source.Width = -source.Width;
                quads.Add(new Quad(texture, source, new Rectangle(at.X, at.Y, size.X, size.Y), s.Sprite.Pivot * size,
                    -(t.Rotation + s.AnimRotation), ScenePainter.ToRaylib(s.Color * s.AnimTint)));
            }
        }
        foreach (var canvas in world.Ui.Canvases) Ui(canvas.GameObject, atlas, box, quads);
        return quads;
    }

    static void Ui(GameObject node, SpriteAtlas atlas, Letterbox box, List<Quad> quads)
    {
        // An inactive node hides its whole subtree, since the walk stops before its children.
        if (!node.ActiveSelf) return;
        if (node.GetComponent<RectTransform>() is { } rect && node.GetComponent<Image>() is { Enabled: true, Sprite: { } sprite } image
            && atlas.TryGet(sprite, out var texture, out var source))
        {
            var r = rect.DrawRect;
            var tint = ScenePainter.ToRaylib(image.Color * image.AnimTint);
            var dest = new Rectangle(box.ToWindow(new Vector2(r.X, r.Y)), r.Width * box.Scale, r.Height * box.Scale);
            // Shape may change both rectangles through the refs, and a false result drops the
            // image.
            if (tint.A > 0 && ImageQuad.Shape(image, ref source, ref dest)) quads.Add(new Quad(texture, source, dest, Vector2.Zero, 0f, tint));
        }
        // Children follow their parent in the list and so are drawn over it.
        foreach (var child in node.Transform.Children) Ui(child.GameObject, atlas, box, quads);
    }
}
