/*
 * Wraps the repeated steps of giving a GameObject a sprite, a box collider or a child object, for
 * the build actions of the plant, zombie, shot and effect templates. Flourish combines Child and
 * Sprite with an Animator.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Content;

/// <summary>Helpers that set up template objects the way an editor would.</summary>
static class Build
{
    public static SpriteRenderer Sprite(GameObject go, string sprite, string layer)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = ArtBook.Get(sprite);
        r.SortingLayerName = layer;
        return r;
    }

    /// <summary>
    /// x and y are relative to the parent, and the child is created in the parent's own world.
    /// </summary>
    public static GameObject Child(GameObject parent, string name, float x, float y)
    {
        var go = parent.World.CreateObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        return go;
    }

    /// <summary>A hidden child effect with its own sprite and looping flourish.</summary>
    public static GameObject Flourish(GameObject parent, string name, string sprite, float x, float y, AnimatorController controller)
    {
        var go = Child(parent, name, x, y);
        Sprite(go, sprite, SortingOrder.Effect);
        go.AddComponent<Animator>().Controller = controller;
        // Switched off last, once sprite and animator are in place; it stays hidden until other
        // code activates the returned object.
        go.SetActive(false);
        return go;
    }

    public static BoxCollider Box(GameObject go, float w, float h, float ox = 0f, float oy = 0f)
    {
        var c = go.AddComponent<BoxCollider>();
        c.Size = new Vector2(w, h);
        c.Offset = new Vector2(ox, oy);
        return c;
    }
}
