/*
 * Pins how a RectTransform turns its anchors, pivot, position and size into a UiRect, and which
 * edges a UiRect counts as inside. Elements come from one helper, take their layout values, and
 * are then read back through Rect. An element without a parent is laid out in a 1280 by 720 area,
 * and one with a parent in that parent's rect, so a change to either rule shows up here as shifted
 * numbers.
 */
using System.Numerics;

namespace Paddy.Engine.Tests;

public class RectTransformTests
{
    /// <summary>
    /// A caller that passes a parent must pass the parent's world too, because a null world is
    /// replaced by a new one.
    /// </summary>
    static RectTransform Element(GameObject? parent = null, World? world = null)
    {
        world ??= new World(new WorldSettings { Seed = 1 });
        return world.CreateObject("e", parent).AddComponent<RectTransform>();
    }

    // Canvas pixels: origin top-left, y down; anchors and pivot measured from the top-left.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 100f, 590f, 310f, 100f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 30f, 40f, 10f, 20f, 30f, 40f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -10f, 50f, 50f, 10f, 660f, 50f, 50f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -20f, 20f, 200f, 60f, 1060f, 20f, 200f, 60f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1280f, 720f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, -20f, 40f, 10f, 5f, 1260f, 40f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, -80f, -20f, 0f, 0f, 1200f, 700f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 0f, 0f, 40f, 20f, 600f, 340f, 40f, 20f)]
    public void RectFollowsAnchorsPivotAndSize(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        var rect = Element();
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        // Along each axis the start is the anchor span's pivot point plus the position, less the
        // pivot's share of the size. With anchors 0 to 1, pivot 0.5 and size delta -20, the width
        // is 1280 - 20 = 1260 and x is 640 - 630 = 10.
        Assert.Equal(new UiRect(x, y, width, height), rect.Rect);
    }

    [Fact]
    public void ChildRectIsMeasuredInsideItsParentRect()
    {
        var world = new World();
        var parent = Element(world: world).Place(100f, 100f, 200f, 100f);

        var stretched = Element(parent.GameObject, world).Stretch();
        var centred = Element(parent.GameObject, world).PlaceCentered(100f, 50f, 20f, 20f);
        var half = Element(stretched.GameObject, world);
        // The anchors cover the right half of a 200 wide parent that starts at 100, hence x 200
        // and width 100. The size delta has to be zero, since it is added to the anchor span.
        half.AnchorMin = new Vector2(0.5f, 0f);
        half.AnchorMax = Vector2.One;
        half.SizeDelta = Vector2.Zero;

        Assert.Equal(new UiRect(100f, 100f, 200f, 100f), stretched.Rect);
        // The centre lies at 100 + 100 and 100 + 50; taking off half of 20 gives 190 and 140.
        Assert.Equal(new UiRect(190f, 140f, 20f, 20f), centred.Rect);
        Assert.Equal(new UiRect(200f, 100f, 100f, 100f), half.Rect);
        Assert.Equal(new Vector2(250f, 150f), half.Rect.Center);
    }

    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(39.9f, 59.9f, true)]
    [InlineData(40f, 30f, false)]
    [InlineData(20f, 60f, false)]
    [InlineData(9.9f, 30f, false)]
    public void ContainsIncludesTheTopLeftEdgeOnly(float px, float py, bool inside)
    {
        // The rect spans 10 to 40 across and 20 to 60 down, with 40 and 60 themselves outside, so
        // rects that touch never share a point.
        Assert.Equal(inside, new UiRect(10f, 20f, 30f, 40f).Contains(new Vector2(px, py)));
    }
}
