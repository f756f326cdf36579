using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Pausing as the player does it. The pause button, Esc and P, and the window losing its focus all
/// pause through <see cref="GameManager.PauseGame"/> with the pause panel shown, and only a running
/// battle; resuming is always the player's. Leaving for the menu from the pause panel asks first.
/// </summary>
public class PlayerPause : Component
{
    internal static PlayerPause? instance;

    static PlayerPause() => GamePlatform.RegisterSingleInstance(static () => instance = null);

    public GameObject pausePanel = null!;
    public GameObject leavePanel = null!;
    public int menuScene;

    public static PlayerPause Instance => IsAlive(instance) ? instance! : null!;

    protected override void OnCreated() => instance = this;

    /// <summary>Pauses a running battle; a paused, won or lost one is left as it is.</summary>
    public void Pause()
    {
        var manager = GameManager.Instance;
        if (manager.Pause) return;
        manager.PauseGame();
        pausePanel.SetActive(true);
    }

    public void Resume()
    {
        if (!pausePanel.ActiveSelf) return;
        leavePanel.SetActive(false);
        pausePanel.SetActive(false);
        GameManager.Instance.PauseGame();
    }

    /// <summary>Esc or P: closes the question if it is open, else resumes or pauses.</summary>
    public void Toggle()
    {
        if (leavePanel.ActiveSelf) StayInBattle();
        else if (pausePanel.ActiveSelf) Resume();
        else Pause();
    }

    /// <summary>The window lost its focus or was minimised.</summary>
    public void FocusLost()
    {
        if (ComfortPreferences.FocusPause(World.Preferences)) Pause();
    }

    public void AskToLeave()
    {
        AudioManager.Instance.PlayClickSound();
        leavePanel.SetActive(true);
    }

    public void StayInBattle()
    {
        AudioManager.Instance.PlayClickSound();
        leavePanel.SetActive(false);
    }

    public void Leave() => GameManager.Instance.LoadScene(menuScene);
}
