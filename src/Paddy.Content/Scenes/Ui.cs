using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>Small helpers that lay out UI elements the way an editor would; positions are in reference pixels from the parent's top-left.</summary>
static class Ui
{
    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Cream = Palette.Cream;
    public static readonly Color Gold = Palette.Gold;

    /// <summary>No text is drawn smaller than this to make it fit its box, in reference pixels.</summary>
    public const float SmallestSize = 14f;

    public static GameObject Canvas(World world, string name, int sortOrder = 0)
    {
        var go = world.CreateObject(name);
        go.AddComponent<RectTransform>().Stretch();
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    public static GameObject Node(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = parent.World.CreateObject(name, parent);
        go.AddComponent<RectTransform>().Place(x, y, w, h);
        return go;
    }

    public static GameObject Stretched(GameObject parent, string name)
    {
        var go = parent.World.CreateObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    public static Image Image(GameObject parent, string name, string? sprite, float x, float y, float w, float h, bool takesPointer = false)
    {
        var go = Node(parent, name, x, y, w, h);
        return AddImage(go, sprite, takesPointer);
    }

    public static Image AddImage(GameObject go, string? sprite, bool takesPointer = false)
    {
        var img = go.AddComponent<Image>();
        img.Sprite = sprite == null ? null : ArtBook.Get(sprite);
        img.RaycastTarget = takesPointer;
        return img;
    }

    /// <summary>A full-screen dim layer that also keeps the pointer from what lies beneath.</summary>
    public static Image Dim(GameObject parent, string name, float alpha = 0.55f)
    {
        var go = Stretched(parent, name);
        var img = go.AddComponent<Image>();
        img.Color = new Color(0.05f, 0.03f, 0.01f, alpha);
        img.RaycastTarget = true;
        return img;
    }

    public static Text Text(GameObject parent, string name, string value, float x, float y, float w, float h,
        float size = 28f, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var go = Node(parent, name, x, y, w, h);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = size;
        // A text that does not fit may shrink, but not below three fifths of its size.
        t.MinFontSize = MathF.Min(size, MathF.Max(SmallestSize, size * 0.6f));
        t.Color = color ?? Ink;
        t.Align = align;
        return t;
    }

    /// <summary>A picture kept to its own shape inside its rectangle, filled in at run time.</summary>
    public static Image Picture(GameObject parent, string name, float x, float y, float w, float h)
    {
        var picture = Image(parent, name, null, x, y, w, h);
        picture.PreserveAspect = true;
        return picture;
    }

    /// <summary>A bold line in ink, on the left unless told otherwise, written at run time.</summary>
    public static Text Heading(GameObject parent, string name, float x, float y, float w, float h, float size, TextAlign align = TextAlign.Left)
    {
        var heading = Text(parent, name, "", x, y, w, h, size, Ink, align);
        heading.Bold = true;
        return heading;
    }

    /// <summary>Lines that wrap from the top, in ink, on the left unless told otherwise, written at run time.</summary>
    public static Text Paragraph(GameObject parent, string name, float x, float y, float w, float h, float size, TextAlign align = TextAlign.Left)
    {
        var paragraph = Text(parent, name, "", x, y, w, h, size, Ink, align);
        paragraph.Wrap = true;
        paragraph.VerticalCenter = false;
        return paragraph;
    }

    /// <summary>A text in both languages; English is its authored value.</summary>
    public static Text Label(GameObject parent, string name, string english, string vietnamese, float x, float y, float w, float h,
        float size = 28f, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var t = Text(parent, name, english, x, y, w, h, size, color, align);
        var l = t.GameObject.AddComponent<LocalizedLabel>();
        l.english = english;
        l.vietnamese = vietnamese;
        return t;
    }

    /// <summary>A text that names the controls of the device the player used last, in the player's language.</summary>
    public static Text ForDevice(GameObject parent, string name, DeviceText texts, float x, float y, float w, float h,
        float size = 28f, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var t = Text(parent, name, ControlMap.Fill(parent.World.Preferences, texts.Pointer.English), x, y, w, h, size, color, align);
        t.GameObject.AddComponent<DeviceLabel>().texts = texts;
        return t;
    }

    /// <summary>A text read from the stored localised texts by key, or its authored value when the key is absent.</summary>
    public static Text Keyed(GameObject parent, string name, string key, string authored, float x, float y, float w, float h,
        float size = 28f, Color? color = null)
    {
        var t = Text(parent, name, authored, x, y, w, h, size, color);
        t.GameObject.AddComponent<TextWapper>().KeyPref = key;
        return t;
    }

    public static Button Button(GameObject parent, string name, string sprite, float x, float y, float w, float h, params Action[] onClick)
    {
        var img = Image(parent, name, sprite, x, y, w, h, takesPointer: true);
        var b = img.GameObject.AddComponent<Button>();
        foreach (var a in onClick) b.AddListener(a);
        return b;
    }

    /// <summary>A wooden button with a two-language caption.</summary>
    public static Button TextButton(GameObject parent, string name, string sprite, string english, string vietnamese,
        float x, float y, float w, float h, params Action[] onClick)
    {
        var b = Button(parent, name, sprite, x, y, w, h, onClick);
        var caption = Label(b.GameObject, "Caption", english, vietnamese, 0, 0, w, h, h * 0.36f, Cream);
        caption.Bold = true;
        caption.Outline = Ink;
        return b;
    }

    /// <summary>A round button with an icon on it.</summary>
    public static Button IconButton(GameObject parent, string name, string icon, float x, float y, float size, params Action[] onClick)
    {
        var b = Button(parent, name, "ui/button_round", x, y, size, size, onClick);
        Image(b.GameObject, ObjectNames.Icon, icon, size * 0.2f, size * 0.2f, size * 0.6f, size * 0.6f);
        return b;
    }

    public static Vector3 ScreenToWorld(float x, float y) => new((x - 640f) / 100f, (360f - y) / 100f, 0f);
}
