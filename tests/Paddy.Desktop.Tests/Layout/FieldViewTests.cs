using Paddy.Content;
using Paddy.Desktop.Rendering;
using Paddy.Desktop.Tests.Reliability;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Tests.Layout;

/// <summary>
/// The battle's field as the camera draws it under the top bar: a zombie of the top row, whichever kind
/// and whatever frame, is drawn over the bar, and its head, read off the pixels of its pictures, stays
/// below the cards and buttons that lie over the bar.
/// </summary>
[Collection(ReliabilitySerialCollection.Name)]
public sealed class FieldViewTests
{
    public static TheoryData<string> Kinds => new(ZombieTemplates.ByName.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_zombie_of_the_top_row_shows_its_whole_head(string kind)
    {
        var world = Screens.Build(GameContent.BattleScene, "en");
        var bar = world.FindObject("Bar")!.GetComponent<SpriteRenderer>()!;
        var hud = world.FindObject("HUD")!;
        var lowestOverTheBar = Screens.Under(hud).Select(o => o.GetComponent<Image>()).Where(i => i is { Sprite: not null } && i.RectTransform.Rect.Y < 100f)
            .Max(i => i!.RectTransform.Rect.Y + i.RectTransform.Rect.Height);
        var lane = world.FindObject("Spawn Point 0")!.Transform.Position;
        var zombie = world.Pool.Spawn(ZombieTemplates.ByName[kind], lane with { X = 3f });
        var renderer = zombie.GetComponent<SpriteRenderer>()!;
        var camera = world.MainCamera!;

        var highest = float.MaxValue;
        for (var step = 0; step < 240; step++)
        {
            world.Step();
            Assert.True(renderer.SortKey.CompareTo(bar.SortKey) > 0, $"the {kind} is drawn under the bar");
            var sprite = renderer.Sprite!;
            var scale = renderer.AnimScale.Y * renderer.Look.Scale.Y * MathF.Abs(zombie.Transform.Scale.Y);
            var at = camera.WorldToScreen(zombie.Transform.Position + new System.Numerics.Vector3(renderer.AnimOffset + renderer.Look.Offset, 0f));
            highest = MathF.Min(highest, at.Y + (FirstOpaqueRow(sprite) - sprite.Pivot.Y * sprite.Height) * scale);
        }

        Assert.True(highest >= lowestOverTheBar, $"the {kind}'s head reaches up to y {highest:0.#}, under the cards, which end at {lowestOverTheBar}");
    }

    static readonly Dictionary<string, int> Rows = new();

    /// <summary>The first row of the picture with a pixel that shows.</summary>
    static int FirstOpaqueRow(Sprite sprite)
    {
        lock (Rows)
        {
            if (Rows.TryGetValue(sprite.Name, out var known)) return known;
            var pixels = new byte[sprite.Width * sprite.Height * 4];
            SvgRasterizer.RasterizeInto(ArtBook.Svg(sprite.Name), sprite.Width, sprite.Height, pixels, sprite.Width * 4);
            var row = Enumerable.Range(0, sprite.Height).First(y => Enumerable.Range(0, sprite.Width).Any(x => pixels[(y * sprite.Width + x) * 4 + 3] > 32));
            Rows[sprite.Name] = row;
            return row;
        }
    }
}
