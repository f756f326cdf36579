using System.Numerics;
using Paddy.Engine;

namespace Paddy.Autoplay;

/// <summary>What the built-in player reads off the screen: UI elements by the names of what they show, their texts, pictures and places.</summary>
static class ScreenReader
{
    /// <summary>A shown object of that name, or null.</summary>
    public static GameObject? Shown(World world, string name)
    {
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Name == name && IsShown(go)) return go;
        }
        return null;
    }

    /// <summary>The first object of that name at or below <paramref name="root"/>, depth-first.</summary>
    public static GameObject? Under(GameObject? root, string name)
    {
        if (root == null) return null;
        foreach (var child in root.Transform.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            var deeper = Under(child.GameObject, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    public static bool IsShown(GameObject? go) => go != null && !go.IsDestroyed && go.ActiveInHierarchy;

    public static Vector2 Centre(GameObject go) => go.GetComponent<RectTransform>()!.DrawRect.Center;

    public static string TextOf(GameObject? go) => go?.GetComponentInChildren<Text>()?.Value ?? "";

    public static string PictureOf(GameObject? go) => go?.GetComponent<Image>()?.Sprite?.Name ?? "";

    /// <summary>Whole number shown by a text, or -1 when it shows none.</summary>
    public static int NumberOf(GameObject? go) => int.TryParse(TextOf(go), out var n) ? n : -1;
}
