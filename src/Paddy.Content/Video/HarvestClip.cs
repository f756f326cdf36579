using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// The rewarded video: a harvest on the battle's own lawn. Five rice plants pop up along the middle
/// lane in puffs of soil, turn golden, and each sends a rice flower gliding to the counter, which counts
/// up to the gift of 200 while the gift is announced below them.
/// </summary>
public static class HarvestClip
{
    public const float Seconds = 5f;

    /// <summary>The rice flower the clip's counter counts up by, the gift it announces.</summary>
    public const int Gift = 200;

    const int Plants = 5;
    const float Lane = 350f;
    const float FirstColumn = 340f;
    const float Column = 150f;
    const float PlantScale = 1.3f;
    static readonly (float X, float Y) Counter = (48f, 52f);

    public static VideoClip Clip { get; } = Build();

    static VideoClip Build()
    {
        var layers = new List<ClipLayer>
        {
            Still("ui/top_bar", 640f, 54.5f),
            Still("ui/counter", 93f, 52f),
            Still("effects/rice_flower_icon", Counter.X, Counter.Y),
        };
        for (var i = 0; i < Plants; i++) layers.Add(Puff(i));
        for (var i = 0; i < Plants; i++) layers.Add(Plant(i, "plants/rice_idle", PlantShown(i), 1f));
        for (var i = 0; i < Plants; i++) layers.Add(Plant(i, "plants/rice_glow", Golden(i), 0f));
        for (var i = 0; i < Plants; i++) layers.Add(Flower(i));

        var texts = new List<ClipText>
        {
            new(VideoTexts.Title, 0.2f, Seconds, 240f, 140f, 800f, 64f, 44f),
            new(VideoTexts.Gift, Arrives(0), Seconds, 340f, 450f, 600f, 64f, 44f),
        };
        // The counter shows the purse, then 40 more for each flower that reaches it.
        var counts = new List<ClipCount>();
        var from = 0f;
        for (var n = 0; n <= Plants; n++)
        {
            var to = n < Plants ? Arrives(n) : Seconds;
            counts.Add(new ClipCount(n * Gift / Plants, from, to, 78f, 30f, 84f, 44f, 32f));
            from = to;
        }
        return new VideoClip(Seconds, "field/field", layers, texts, counts);
    }

    static float X(int plant) => FirstColumn + plant * Column;
    static float PlantShown(int plant) => 0.3f + 0.25f * plant;
    static float Golden(int plant) => 1.8f + 0.12f * plant;
    static float Released(int plant) => 2.7f + 0.22f * plant;
    static float Arrives(int plant) => Released(plant) + 1.05f;

    static ClipLayer Still(string sprite, float x, float y) => new(sprite, [new(0f, x, y), new(Seconds, x, y)]);

    static ClipLayer Puff(int plant)
    {
        var (t, x) = (PlantShown(plant), X(plant));
        return new ClipLayer("effects/smoke", [new(t, x, Lane + 45f, 0.4f, 0f, 0.9f), new(t + 0.5f, x, Lane + 28f, 1.5f, 0f, 0f)]);
    }

    /// <summary>A plant that springs up (or, for its golden picture, fades in over it) and sways in the wind.</summary>
    static ClipLayer Plant(int plant, string sprite, float from, float startAlpha)
    {
        var x = X(plant);
        var keys = startAlpha > 0f
            ? new List<ClipKey> { new(from, x, Lane, 0f), new(from + 0.15f, x, Lane, PlantScale * 1.12f), new(from + 0.3f, x, Lane, PlantScale) }
            : new List<ClipKey> { new(from, x, Lane, PlantScale, 0f, 0f), new(from + 0.35f, x, Lane, PlantScale) };
        // Both pictures of a plant sway together, whatever their first keys.
        foreach (var (t, angle) in new[] { (2.7f, 0f), (3.4f, 4f), (4.1f, -4f), (4.7f, 3f), (Seconds, 0f) })
            if (t > keys[^1].Time) keys.Add(new ClipKey(t, x, Lane, PlantScale, angle));
        return new ClipLayer(sprite, keys);
    }

    static ClipLayer Flower(int plant)
    {
        var (t, x) = (Released(plant), X(plant));
        return new ClipLayer("effects/rice_flower",
        [
            new(t, x, Lane - 40f, 0.2f),
            new(t + 0.2f, x, Lane - 95f, 1.1f),
            new(t + 0.45f, x, Lane - 100f, 1f),
            new(Arrives(plant), Counter.X, Counter.Y, 0.5f),
            new(Arrives(plant) + 0.05f, Counter.X, Counter.Y, 0.5f, 0f, 0f),
        ]);
    }
}
