using Paddy.Engine;

namespace Paddy.Game;

/// <summary>On the help page: brings the first levels' hints back for the next battles.</summary>
public class HintReplay : Component
{
    public Text note = null!;

    public void Replay()
    {
        PlayerSettings.ForgetHints(World.Preferences);
        note.Value = LiveTexts.HintsBack.In(World);
        AudioManager.Instance.PlayClickSound();
    }
}
