using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Pausing as the player does it. The pause button, Esc and P, and the window losing its focus all
/// pause through <see cref="GameManager.PauseGame"/> with the pause panel shown, and only a running
/// battle; resuming is always the player's. From the panel the player resumes, plays the level again
/// with the same plants or leaves for the menu, each after a question, or opens the settings.
/// </summary>
public class PlayerPause : Component
{
    internal static PlayerPause? instance { get => GamePlatform.Single<PlayerPause>(); set => GamePlatform.Register(value); }

    public GameObject pausePanel = null!;
    public GameObject leavePanel = null!;
    public GameObject restartPanel = null!;
    public SettingsPanel settings = null!;
    public int menuScene;
    public int battleScene;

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
        restartPanel.SetActive(false);
        settings.panel.SetActive(false);
        pausePanel.SetActive(false);
        GameManager.Instance.PauseGame();
    }

    /// <summary>
    /// Esc or P: closes what stands on top (the settings, the question, a gift panel), else resumes or
    /// pauses; at the end dialog of a replay it leaves the replay.
    /// </summary>
    public void Back()
    {
        var manager = GameManager.Instance;
        var replays = GamePlatform.Replays;
        if (replays is { Showing: not null, Playing: false }) replays.StopWatching();
        else if (settings.panel.ActiveSelf) settings.Close();
        else if (leavePanel.ActiveSelf) StayInBattle();
        else if (restartPanel.ActiveSelf) KeepPlaying();
        else if (manager.panelNoReward.ActiveSelf) manager.panelNoReward.SetActive(false);
        else if (manager.panelReward.ActiveSelf) manager.panelReward.SetActive(false);
        else if (pausePanel.ActiveSelf) Resume();
        else Pause();
    }

    /// <summary>The window lost its focus or was minimised.</summary>
    public void FocusLost()
    {
        if (PlayerSettings.FocusPause(World.Preferences)) Pause();
    }

    /// <summary>The same level again, with the same plants in the bar.</summary>
    public void Restart() => GameManager.Instance.LoadScene(battleScene);

    /// <summary>"Restart level" asks first: the battle so far would be lost.</summary>
    public void AskToRestart()
    {
        AudioManager.Instance.PlayClickSound();
        restartPanel.SetActive(true);
    }

    public void KeepPlaying()
    {
        AudioManager.Instance.PlayClickSound();
        restartPanel.SetActive(false);
    }

    /// <summary>R asks from the pause panel itself, with nothing open over it, and a second R answers yes.</summary>
    public void RestartKey()
    {
        if (!pausePanel.ActiveSelf || leavePanel.ActiveSelf || settings.panel.ActiveSelf) return;
        if (restartPanel.ActiveSelf) Restart();
        else AskToRestart();
    }

    public void OpenSettings() => settings.Open();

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
