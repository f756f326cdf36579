using System.Numerics;
using Paddy.Desktop.Text;
using Paddy.Engine;
using Raylib_cs;

using Color = Raylib_cs.Color;
using EngineColor = Paddy.Engine.Color;
using Image = Paddy.Engine.Image;

namespace Paddy.Desktop.Rendering;

/// <summary>
/// Draws what the world holds and changes nothing: world sprites in their drawing order through the
/// main camera, moved by its shake, then each canvas's UI tree in child order (images with their fills,
/// then texts), each element tinted by the looks of itself and its parents. Everything is drawn in
/// premultiplied alpha (see <see cref="Premultiplied"/>), in one blend mode: a flashed sprite is drawn
/// again over itself with a tint that adds it to what lies beneath. The window is cleared first unless
/// the scene's backmost sprite is an opaque backdrop that covers it: that one is then drawn without
/// blending, and a software renderer is spared both the clearing and the blending of a whole screen.
/// </summary>
public sealed class ScenePainter
{
    readonly SpriteAtlas atlas;
    readonly TextPainter texts;
    readonly List<SpriteRenderer> sprites = new();

    public ScenePainter(SpriteAtlas atlas, TextPainter texts)
    {
        this.atlas = atlas;
        this.texts = texts;
    }

    public int SpritesDrawn { get; private set; }

    /// <summary>When set, every quad drawn is also added to it, the texts' too.</summary>
    public List<DrawnQuad>? Recording
    {
        get => recording;
        set => recording = texts.Recording = value;
    }

    List<DrawnQuad>? recording;

    public void Draw(World world, Letterbox box)
    {
        SpritesDrawn = 0;
        Premultiplied.Begin();
        texts.NextFrame();
        if (world.MainCamera is { } camera) DrawWorld(world, camera, box);
        else Raylib.ClearBackground(Color.Black);
        var canvases = world.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++) DrawUi(canvases[i].GameObject, box, EngineColor.White);
    }

    void DrawWorld(World world, Camera camera, Letterbox box)
    {
        world.Render.Collect(sprites);
        // A shaken picture is enlarged about the screen's centre just enough that no edge of the world shows.
        var shake = camera.DrawOffset;
        var zoom = 1f + 2f * MathF.Max(MathF.Abs(shake.X) / Camera.ReferenceWidth, MathF.Abs(shake.Y) / Camera.ReferenceHeight);
        var centre = new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight) / 2f;
        // Whether this frame has yet hidden the last one, by clearing or by an opaque backdrop.
        var cleared = false;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (!atlas.TryGet(s.Sprite!, out var texture, out var source)) continue;
            var t = s.Transform;
            var scale = t.Scale;
            var look = s.Look;
            var size = s.Sprite!.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * s.AnimScale * look.Scale * camera.PixelsPerUnit * box.Scale * zoom;
            var screen = camera.WorldToScreen(t.Position + new Vector3(s.AnimOffset + look.Offset, 0f));
            var at = box.ToWindow(centre + (screen - centre) * zoom + shake);
            var dest = new Rectangle(at.X, at.Y, size.X, size.Y);
            var origin = s.Sprite.Pivot * size;
            if (s.FlipX) source.Width = -source.Width;
            var rotation = -(t.Rotation + s.AnimRotation);
            var tint = s.Color * s.AnimTint;
            var color = Premultiplied.Of(tint);
            var hides = i == 0 && Hides(s.Sprite, dest, origin, rotation, color);
            if (!hides && !cleared) Raylib.ClearBackground(Color.Black);
            Quad(new DrawnQuad(texture, source, dest, origin, rotation, color, hides));
            cleared = true;
            SpritesDrawn++;
            if (look.Flash > 0f) Quad(new DrawnQuad(texture, source, dest, origin, rotation, Premultiplied.Adding(tint.A * MathF.Min(1f, look.Flash))));
        }
        if (!cleared) Raylib.ClearBackground(Color.Black);
    }

    /// <summary>Whether a sprite drawn there leaves no pixel of the window showing from beneath.</summary>
    bool Hides(Sprite sprite, Rectangle dest, Vector2 origin, float rotation, Color color) =>
        color.A == 255 && rotation == 0f && atlas.IsOpaque(sprite) &&
        dest.X - origin.X <= 0f && dest.Y - origin.Y <= 0f &&
        dest.X - origin.X + dest.Width >= Raylib.GetScreenWidth() && dest.Y - origin.Y + dest.Height >= Raylib.GetScreenHeight();

    void DrawUi(GameObject node, Letterbox box, EngineColor look)
    {
        if (!node.ActiveSelf) return;
        var rect = node.GetComponent<RectTransform>();
        if (rect != null)
        {
            look *= rect.Look.Tint;
            var r = rect.DrawRect;
            var dest = new Rectangle(box.ToWindow(new Vector2(r.X, r.Y)), r.Width * box.Scale, r.Height * box.Scale);
            if (node.GetComponent<Image>() is { Enabled: true } image) DrawImage(image, dest, look);
            // A text grows and shrinks with its element, as a button's caption with the button.
            var laid = rect.Rect.Width;
            var grow = laid > 0f ? r.Width / laid : 1f;
            if (node.GetComponent<Paddy.Engine.Text>() is { Enabled: true } text && text.Value.Length > 0)
                texts.Draw(text, dest, box.Scale * grow, ToRaylib(text.Color * text.AnimTint * look),
                    ToRaylib(text.Outline * new EngineColor(1f, 1f, 1f, text.AnimTint.A * look.A)));
        }
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++) DrawUi(children[i].GameObject, box, look);
    }

    void DrawImage(Image image, Rectangle dest, EngineColor look)
    {
        var tint = Premultiplied.Of(image.Color * image.AnimTint * look);
        if (tint.A == 0) return;
        if (image.Sprite == null)
        {
            // What raylib draws a filled rectangle with.
            Quad(new DrawnQuad(Raylib.GetShapesTexture(), Raylib.GetShapesTextureRectangle(), dest, Vector2.Zero, 0f, tint));
            return;
        }
        if (!atlas.TryGet(image.Sprite, out var texture, out var source)) return;
        if (!ImageQuad.Shape(image, ref source, ref dest)) return;
        SpritesDrawn++;
        Quad(new DrawnQuad(texture, source, dest, Vector2.Zero, 0f, tint));
    }

    // Draws one quad, an opaque one without blending.
    void Quad(in DrawnQuad q)
    {
        recording?.Add(q);
        if (!q.Opaque)
        {
            Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint);
            return;
        }
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>An engine colour as raylib's, straight (not premultiplied), as texts take it.</summary>
    public static Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0f, 255f));
}
