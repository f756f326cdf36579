/*
 * Checks that setting a slider's value moves the rects attached to it, that an image limits its
 * fill amount, and that an image can size its element from its sprite. The slider tests build a
 * bar 400 wide starting at x 100, hang a fill and a handle under it, and attach both before
 * assigning the value. The layout is then read from the children's rects, so these tests also
 * depend on RectTransform measuring a child inside its parent.
 */
using System.Numerics;

namespace Paddy.Engine.Tests;

public class WidgetTests
{
    [Theory]
    [InlineData(0f, 10f, 2.5f, 2.5f, 0.25f)]
    [InlineData(0f, 10f, 15f, 10f, 1f)]
    [InlineData(0f, 10f, -3f, 0f, 0f)]
    [InlineData(100f, 200f, 175f, 175f, 0.75f)]
    [InlineData(5f, 5f, 5f, 5f, 0f)]
    public void SliderClampsItsValueAndStretchesItsFill(float min, float max, float value, float expected, float fraction)
    {
        var world = new World();
        var bar = world.CreateObject("bar").AddComponent<RectTransform>().Place(100f, 600f, 400f, 20f);
        var fill = world.CreateObject("fill", bar.GameObject).AddComponent<RectTransform>().Stretch();
        var handle = world.CreateObject("handle", bar.GameObject).AddComponent<RectTransform>();
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill;
        slider.HandleRect = handle;

        // Assigned after the range, so the clamp works with the limits of the row under test.
        slider.Value = value;

        Assert.Equal(expected, slider.Value);
        // The fraction is the distance from the minimum over the range: 175 in 100 to 200 gives
        // 0.75, a fill 300 wide and a handle centred at 400. When both limits are 5 the range is
        // zero, and the expected fraction is 0 rather than the result of a division by zero.
        Assert.Equal(fraction, slider.NormalizedValue, 5);
        Assert.Equal(new UiRect(100f, 600f, 400f * fraction, 20f), fill.Rect);
        Assert.Equal(100f + 400f * fraction, handle.Rect.Center.X, 3);
    }

    /// <summary>Right to left the value's share is drawn from the right end, and the handle stands where the fill begins.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    [InlineData(0f)]
    public void ASliderRightToLeftFillsFromItsRightEnd(float value)
    {
        var world = new World();
        var bar = world.CreateObject("bar").AddComponent<RectTransform>().Place(100f, 600f, 400f, 20f);
        var fill = world.CreateObject("fill", bar.GameObject).AddComponent<RectTransform>().Stretch();
        var image = fill.GameObject.AddComponent<Image>();
        var handle = world.CreateObject("handle", bar.GameObject).AddComponent<RectTransform>();
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.Direction = SliderDirection.RightToLeft;
        slider.FillRect = fill;
        slider.FillImage = image;
        slider.HandleRect = handle;

        slider.Value = value;

        // No range is set, so the value is its own fraction of the default range. At 0.75 the fill
        // starts at 100 + 100 = 200 and is 300 wide, which keeps its right end at 500.
        Assert.Equal(new UiRect(100f + 400f * (1f - value), 600f, 400f * value, 20f), fill.Rect);
        // The image must agree with the rect: origin 1 goes with filling from the right, and the
        // amount equals the value.
        Assert.Equal((1, value), (image.FillOrigin, image.FillAmount));
        Assert.Equal(100f + 400f * (1f - value), handle.Rect.Center.X, 3);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void FillAmountStaysBetweenZeroAndOne(float set, float expected)
    {
        // The image belongs to no object here, so the clamp has to work in the setter without a
        // world or a layout.
        var image = new Image { FillAmount = set };

        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void NativeSizeTakesTheSpritePixelSize()
    {
        var world = new World();
        var go = world.CreateObject("icon");
        // SetNativeSize writes its result to the RectTransform on the same object, so the object
        // needs one first.
        go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.Sprite = new Sprite("sun", 64, 48);

        image.SetNativeSize();

        Assert.Equal(new Vector2(64f, 48f), go.GetComponent<RectTransform>()!.SizeDelta);
    }
}
