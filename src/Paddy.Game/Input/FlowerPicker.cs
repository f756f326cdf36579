using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The rice flowers lying on the field (see <see cref="FlowerWatch"/>), picked up for a player who uses
/// keys or a gamepad, or who turned on collecting them automatically; then each flower is picked up once
/// it has lain <see cref="autoAfter"/> seconds of game time. A flower is always picked up by the click a
/// player would give it.
/// </summary>
public class FlowerPicker : Component
{
    internal static FlowerPicker? instance { get => GamePlatform.Single<FlowerPicker>(); set => GamePlatform.Register(value); }

    public float autoAfter;
    readonly List<FlowerWatch> lying = new();

    public static FlowerPicker Instance => IsAlive(instance) ? instance! : null!;

    public int Lying => lying.Count;

    protected override void OnCreated() => instance = this;

    internal void Laid(FlowerWatch flower) => lying.Add(flower);

    internal void Gone(FlowerWatch flower) => lying.Remove(flower);

    protected override void OnFrame()
    {
        if (lying.Count == 0 || !PlayerSettings.AutoCollect(World.Preferences)) return;
        // Backwards: a flower picked up leaves the list.
        for (var i = lying.Count - 1; i >= 0; i--)
            if (i < lying.Count && lying[i].LainFor >= autoAfter - 1e-6) Pick(lying[i]);
    }

    /// <summary>Picks up every flower lying within a screen rectangle; false when none lies there.</summary>
    public bool PickIn(UiRect screen)
    {
        var any = false;
        for (var i = lying.Count - 1; i >= 0; i--)
        {
            if (i >= lying.Count || !screen.Contains(ScreenPoint(lying[i]))) continue;
            Pick(lying[i]);
            any = true;
        }
        return any;
    }

    public void PickNearest(Vector3 point)
    {
        FlowerWatch? nearest = null;
        var best = float.MaxValue;
        foreach (var flower in lying)
        {
            var d = Vector2.DistanceSquared(new Vector2(flower.Transform.Position.X, flower.Transform.Position.Y), new Vector2(point.X, point.Y));
            if (d >= best) continue;
            best = d;
            nearest = flower;
        }
        if (nearest != null) Pick(nearest);
    }

    void Pick(FlowerWatch flower) => World.Pointer.Click(flower.GameObject, ScreenPoint(flower));

    Vector2 ScreenPoint(FlowerWatch flower) => World.MainCamera!.WorldToScreen(flower.Transform.Position);
}
