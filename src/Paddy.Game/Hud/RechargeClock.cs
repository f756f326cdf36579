using System.Globalization;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Over each card of the bar that recharges after a planting, the whole seconds still to wait, counted
/// down in game time from the kind's cooldown; nothing over a card that is ready.
/// </summary>
public class RechargeClock : Component
{
    /// <summary>Per slot, in slot order.</summary>
    public Text[] seconds = Array.Empty<Text>();
    float[] left = Array.Empty<float>();
    bool[] cooling = Array.Empty<bool>();

    protected override void OnFirstFrame()
    {
        left = new float[seconds.Length];
        cooling = new bool[seconds.Length];
    }

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        var kinds = manager.SelectPlantIndex;
        for (var s = 0; s < seconds.Length && s < kinds.Count; s++)
        {
            var now = manager.Cooldown[s];
            if (now && !cooling[s]) left[s] = manager.plantStorageList.plant[kinds[s]].cooldown;
            else if (now) left[s] -= World.Time.DeltaTime;
            cooling[s] = now;
            // The last moment of a cooldown still reads 1, until the card is ready.
            var shown = now ? Math.Max(1, (int)MathF.Ceiling(left[s] - 1e-4f)).ToString(CultureInfo.InvariantCulture) : "";
            if (seconds[s].Value != shown) seconds[s].Value = shown;
        }
    }
}
