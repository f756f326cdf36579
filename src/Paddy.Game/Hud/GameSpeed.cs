using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The battle's 1×/2× switch, shown on its label. At 2× the window runs two simulation steps for each
/// frame it draws; the time scale and the game time of a step stay as they are, so every rule does too.
/// </summary>
public class GameSpeed : Component, ILocalized
{
    internal static GameSpeed? instance { get => GamePlatform.Single<GameSpeed>(); set => GamePlatform.Register(value); }

    public Text label = null!;
    bool fast;

    public static GameSpeed Instance => IsAlive(instance) ? instance! : null!;

    /// <summary>Simulation steps per drawn frame: 2 while a battle runs at 2×, 1 otherwise.</summary>
    public static int StepsPerFrame => IsAlive(instance) && instance!.fast ? 2 : 1;

    protected override void OnCreated()
    {
        instance = this;
        Show();
    }

    public void Toggle()
    {
        fast = !fast;
        Show();
        AudioManager.Instance.PlayClickSound();
    }

    public void Relocalize() => Show();

    void Show() => label.Value = LiveTexts.Speed.Format(World, fast ? 2 : 1);
}
