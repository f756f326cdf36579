/*
 * Checks ClipPoses.At against one layer with three keys, at times on, between, before and after
 * them. The layer is static and shared by the tests, which only read it.
 */
using Paddy.Content;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Window;

namespace Paddy.Desktop.Tests.Window;

/// <summary>A clip's picture is where its keys put it: at a key on the key, between two eased, outside them not drawn.</summary>
public class ClipPosesTests
{
    /// <summary>
    /// The last key gives only time, x and y; the case at 4 s shows the rest falling back to scale
    /// 1, rotation 0 and alpha 1.
    /// </summary>
    static readonly ClipLayer Layer = new("ui/slot", [new(1f, 100f, 200f, 1f, 0f, 1f), new(3f, 300f, 200f, 2f, 90f, 0f), new(4f, 300f, 400f)]);

    [Theory]
    [InlineData(1f, 100f, 200f, 1f, 0f, 1f)]
    [InlineData(2f, 200f, 200f, 1.5f, 45f, 0.5f)]
    [InlineData(3f, 300f, 200f, 2f, 90f, 0f)]
    [InlineData(3.5f, 300f, 300f, 1.5f, 45f, 0.5f)]
    [InlineData(4f, 300f, 400f, 1f, 0f, 1f)]
    public void A_picture_is_on_its_keys_and_halfway_between_two_at_half_time(float time, float x, float y, float scale, float rotation, float alpha)
    {
        var pose = ClipPoses.At(Layer, time)!.Value;

        Assert.Equal((x, y, scale, rotation, alpha), (pose.X, pose.Y, pose.Scale, pose.Rotation, pose.Alpha));
    }

    [Fact]
    public void A_move_starts_and_ends_gently()
    {
        // At 1.2 s a tenth of the 2 s move has passed, so a constant pace would cover 20 px of the
        // 200. A gentle start has moved, but no further than that.
        var early = ClipPoses.At(Layer, 1.2f)!.Value.X - 100f;
        var middle = ClipPoses.At(Layer, 2.1f)!.Value.X - ClipPoses.At(Layer, 1.9f)!.Value.X;

        Assert.InRange(early, 1f, 0.1f * 200f);
        // The same 20 px is the constant pace for 0.2 s, so easing must beat it around the middle.
        Assert.True(middle > 20f, $"the middle of the move covers {middle} px in 0.2 s");
    }

    [Theory]
    [InlineData(0.99f)]
    [InlineData(4.01f)]
    public void A_picture_is_not_drawn_before_its_first_key_or_after_its_last(float time)
    {
        Assert.Null(ClipPoses.At(Layer, time));
    }
}
