using Paddy.Engine;

namespace Paddy.Game;

/// <summary>What the player looks at on a screen: the element with the keys' focus while it is shown, else the one under the pointer.</summary>
public static class PlayerLook
{
    public static GameObject? At(World world) => world.Focus.Focused ?? world.Pointer.Hovered;

    /// <summary>The index of the child of <paramref name="holder"/> looked at, or -1.</summary>
    public static int ChildOf(World world, GameObject holder)
    {
        if (At(world) is not { } at) return -1;
        var children = holder.Transform;
        for (var k = 0; k < children.ChildCount; k++)
            if (children.GetChild(k).GameObject == at) return k;
        return -1;
    }
}
