/*
 * Shared pieces from which scene builders assemble a world: the first three methods each add one
 * root object, while Dialog and PanelArea work as a pair on a 1280 by 720 canvas.
 */
using System.Numerics;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>What every scene has: a camera, a background picture and its music.</summary>
static class SceneCommon
{
    public static Camera Camera(World world)
    {
        var go = world.CreateObject("Main Camera");
        go.Transform.Position = new Vector3(0f, 0f, -10f);
        return go.AddComponent<Camera>();
    }

    public static void Background(World world, string sprite)
    {
        var go = world.CreateObject("Background");
        Build.Sprite(go, sprite, SortingOrder.Background);
    }

    public static void Music(World world, AudioClip clip)
    {
        var go = world.CreateObject("Music");
        go.AddComponent<MusicMood>().music = clip;
    }

    /// <summary>A centred panel over a dim layer, hidden until shown.</summary>
    public static GameObject Dialog(GameObject canvas, string name, string panelSprite, float w, float h)
    {
        var root = Ui.Stretched(canvas, name);
        Ui.Dim(root, "Dim");
        // Centred on 640, 360: a 760 by 520 panel starts at 260, 100.
        Ui.Image(root, "Panel", panelSprite, 640 - w / 2, 360 - h / 2, w, h);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Pass the same w and h as to Dialog; Content is a sibling of the panel picture, so only equal
    /// sizes line them up.
    /// </summary>
    public static GameObject PanelArea(GameObject dialog, float w, float h) =>
        Ui.Node(dialog, "Content", 640 - w / 2, 360 - h / 2, w, h);
}
