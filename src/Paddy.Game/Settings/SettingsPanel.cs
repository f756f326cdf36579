using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The settings, in the menu and behind the battle's pause panel: music and effects volume, fullscreen,
/// pausing when the window loses its focus, reduced motion, collecting rice flowers automatically, and
/// the language; each applies at once and is stored for the next start. The menu's two mute switches are
/// not part of it.
/// </summary>
public class SettingsPanel : Component, ILocalized
{
    public GameObject panel = null!;
    public Text musicText = null!;
    public Text effectsText = null!;
    public Text fullscreenText = null!;
    public Text focusPauseText = null!;
    public Text reduceMotionText = null!;
    public Text autoCollectText = null!;
    public Text languageText = null!;

    static readonly string?[] Languages = { null, "en", "vi" };

    public void Open()
    {
        Click();
        Show();
        panel.SetActive(true);
    }

    public void Close()
    {
        Click();
        panel.SetActive(false);
    }

    public void MusicDown() => ChangeMusic(-PlayerSettings.VolumeStep);
    public void MusicUp() => ChangeMusic(PlayerSettings.VolumeStep);
    public void EffectsDown() => ChangeEffects(-PlayerSettings.VolumeStep);
    public void EffectsUp() => ChangeEffects(PlayerSettings.VolumeStep);

    public void ToggleFullscreen()
    {
        PlayerSettings.SetFullscreen(World.Preferences, !PlayerSettings.Fullscreen(World.Preferences));
        Click();
        Show();
    }

    public void ToggleFocusPause()
    {
        PlayerSettings.SetFocusPause(World.Preferences, !PlayerSettings.FocusPause(World.Preferences));
        Click();
        Show();
    }

    /// <summary>No shakes and no flashes from now on: the battle's jolts and the zombies' hit flashes ask for it each time.</summary>
    public void ToggleReduceMotion()
    {
        PlayerSettings.SetReduceMotion(World.Preferences, !PlayerSettings.ReduceMotion(World.Preferences));
        Click();
        Show();
    }

    public void ToggleAutoCollect()
    {
        PlayerSettings.SetAutoCollect(World.Preferences, !PlayerSettings.AutoCollect(World.Preferences));
        Click();
        Show();
    }

    /// <summary>System, English, Vietnamese, and round again.</summary>
    public void NextLanguage()
    {
        var at = Array.IndexOf(Languages, PlayerSettings.Language(World.Preferences));
        LanguageChoice.Apply(World, Languages[(at + 1) % Languages.Length]);
        Click();
    }

    public void Relocalize() => Show();

    void ChangeMusic(int by)
    {
        PlayerSettings.SetMusicVolume(World, PlayerSettings.MusicVolume(World.Preferences) + by);
        Click();
        Show();
    }

    void ChangeEffects(int by)
    {
        PlayerSettings.SetEffectsVolume(World, PlayerSettings.EffectsVolume(World.Preferences) + by);
        // Played after the change, so the click is heard at the new volume.
        Click();
        Show();
    }

    void Show()
    {
        var prefs = World.Preferences;
        musicText.Value = LiveTexts.Percent.Format(World, PlayerSettings.MusicVolume(prefs));
        effectsText.Value = LiveTexts.Percent.Format(World, PlayerSettings.EffectsVolume(prefs));
        fullscreenText.Value = OnOff(PlayerSettings.Fullscreen(prefs));
        focusPauseText.Value = OnOff(PlayerSettings.FocusPause(prefs));
        reduceMotionText.Value = OnOff(PlayerSettings.ReduceMotion(prefs));
        autoCollectText.Value = OnOff(PlayerSettings.AutoCollect(prefs));
        languageText.Value = (PlayerSettings.Language(prefs) switch
        {
            "en" => LiveTexts.English,
            "vi" => LiveTexts.Vietnamese,
            _ => LiveTexts.SystemLanguage,
        }).In(World);
    }

    string OnOff(bool value) => (value ? LiveTexts.On : LiveTexts.Off).In(World);

    static void Click() => AudioManager.Instance.PlayClickSound();
}
