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

    public void MusicDown() => ChangeMusic(-ComfortPreferences.VolumeStep);
    public void MusicUp() => ChangeMusic(ComfortPreferences.VolumeStep);
    public void EffectsDown() => ChangeEffects(-ComfortPreferences.VolumeStep);
    public void EffectsUp() => ChangeEffects(ComfortPreferences.VolumeStep);

    public void ToggleFullscreen()
    {
        ComfortPreferences.SetFullscreen(World.Preferences, !ComfortPreferences.Fullscreen(World.Preferences));
        Click();
        Show();
    }

    public void ToggleFocusPause()
    {
        ComfortPreferences.SetFocusPause(World.Preferences, !ComfortPreferences.FocusPause(World.Preferences));
        Click();
        Show();
    }

    /// <summary>No shakes and no flashes from now on: the battle's jolts and the zombies' hit flashes ask for it each time.</summary>
    public void ToggleReduceMotion()
    {
        ComfortPreferences.SetReduceMotion(World.Preferences, !ComfortPreferences.ReduceMotion(World.Preferences));
        Click();
        Show();
    }

    public void ToggleAutoCollect()
    {
        ComfortPreferences.SetAutoCollect(World.Preferences, !ComfortPreferences.AutoCollect(World.Preferences));
        Click();
        Show();
    }

    /// <summary>System, English, Vietnamese, and round again.</summary>
    public void NextLanguage()
    {
        var at = Array.IndexOf(Languages, ComfortPreferences.Language(World.Preferences));
        LanguageChoice.Apply(World, Languages[(at + 1) % Languages.Length]);
        Click();
    }

    public void Relocalize() => Show();

    void ChangeMusic(int by)
    {
        ComfortPreferences.SetMusicVolume(World, ComfortPreferences.MusicVolume(World.Preferences) + by);
        Click();
        Show();
    }

    void ChangeEffects(int by)
    {
        ComfortPreferences.SetEffectsVolume(World, ComfortPreferences.EffectsVolume(World.Preferences) + by);
        // Played after the change, so the click is heard at the new volume.
        Click();
        Show();
    }

    void Show()
    {
        var prefs = World.Preferences;
        musicText.Value = ComfortTexts.Percent.Format(World, ComfortPreferences.MusicVolume(prefs));
        effectsText.Value = ComfortTexts.Percent.Format(World, ComfortPreferences.EffectsVolume(prefs));
        fullscreenText.Value = OnOff(ComfortPreferences.Fullscreen(prefs));
        focusPauseText.Value = OnOff(ComfortPreferences.FocusPause(prefs));
        reduceMotionText.Value = OnOff(ComfortPreferences.ReduceMotion(prefs));
        autoCollectText.Value = OnOff(ComfortPreferences.AutoCollect(prefs));
        languageText.Value = (ComfortPreferences.Language(prefs) switch
        {
            "en" => ComfortTexts.English,
            "vi" => ComfortTexts.Vietnamese,
            _ => ComfortTexts.SystemLanguage,
        }).In(World);
    }

    string OnOff(bool value) => (value ? ComfortTexts.On : ComfortTexts.Off).In(World);

    static void Click() => AudioManager.Instance.PlayClickSound();
}
