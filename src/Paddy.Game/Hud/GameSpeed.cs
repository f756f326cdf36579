using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The battle's speed switch, 1×, 2× and ½× and round again, shown on its label. While the battle runs,
/// the window runs its steps at that rate of real time (two a frame at 2×, one every other frame at ½×);
/// a paused battle and its dialogs go at 1×. The time scale and the game time of a step stay as they
/// are, so every rule does too.
/// </summary>
public class GameSpeed : Component, ILocalized
{
    internal static GameSpeed? instance { get => GamePlatform.Single<GameSpeed>(); set => GamePlatform.Register(value); }

    static readonly float[] Speeds = { 1f, 2f, 0.5f };

    public Text label = null!;
    int chosen;

    public static GameSpeed Instance => IsAlive(instance) ? instance! : null!;

    /// <summary>The speed the player chose: 1, 2 or 0.5.</summary>
    public static float Chosen => IsAlive(instance) ? Speeds[instance!.chosen] : 1f;

    /// <summary>Simulation steps for each step's length of real time: the speed chosen while the battle runs, else 1.</summary>
    public static float Rate => IsAlive(instance) && GameManager.Instance is { Pause: false } && !instance!.World.Time.Held ? Chosen : 1f;

    protected override void OnCreated()
    {
        instance = this;
        Show();
    }

    public void Toggle()
    {
        chosen = (chosen + 1) % Speeds.Length;
        Show();
        AudioManager.Instance.PlayClickSound();
    }

    public void Relocalize() => Show();

    void Show() => label.Value = LiveTexts.Speed.Format(World, LiveTexts.Number(World, Speeds[chosen]));
}
