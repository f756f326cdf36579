using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The settings, in the menu and behind the battle's pause panel: music and effects volume, fullscreen,
/// pausing when the window loses its focus, the language, and the aids: reduced motion, the text size,
/// sounds shown on the field, a high-contrast focus outline, collecting rice flowers automatically and
/// letting them lie longer, and the page of keys and buttons; each applies at once and is stored for the
/// next start. The menu's two mute switches are not part of it.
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
    public Text textSizeText = null!;
    public Text soundCuesText = null!;
    public Text highContrastText = null!;
    public Text flowerStayText = null!;
    public ControlsPanel controls = null!;

    static readonly string?[] Languages = { null, "en", "vi" };

    public void Open()
    {
        Click();
        Show();
        panel.SetActive(true);
    }

    /// <summary>Closes what stands on top: the page of keys and buttons (or the wait for one) first, else the settings.</summary>
    public void Close()
    {
        if (controls.Back()) return;
        Click();
        panel.SetActive(false);
    }

    public void OpenControls() => controls.Open();

    public void MusicDown() => ChangeMusic(-PlayerSettings.VolumeStep);
    public void MusicUp() => ChangeMusic(PlayerSettings.VolumeStep);
    public void EffectsDown() => ChangeEffects(-PlayerSettings.VolumeStep);
    public void EffectsUp() => ChangeEffects(PlayerSettings.VolumeStep);

    public void ToggleFullscreen() => Flip(PlayerSettings.Fullscreen, PlayerSettings.SetFullscreen);

    public void ToggleFocusPause() => Flip(PlayerSettings.FocusPause, PlayerSettings.SetFocusPause);

    /// <summary>No shakes and no flashes from now on: the battle's jolts and the zombies' hit flashes ask for it each time.</summary>
    public void ToggleReduceMotion() => Flip(PlayerSettings.ReduceMotion, PlayerSettings.SetReduceMotion);

    public void ToggleAutoCollect() => Flip(PlayerSettings.AutoCollect, PlayerSettings.SetAutoCollect);

    /// <summary>100, 125, 150 % and round again.</summary>
    public void NextTextSize() => Next(PlayerSettings.TextSizes, PlayerSettings.TextSize, PlayerSettings.SetTextSize);

    public void ToggleSoundCues() => Flip(PlayerSettings.SoundCues, PlayerSettings.SetSoundCues);

    public void ToggleHighContrast() => Flip(PlayerSettings.HighContrastFocus, PlayerSettings.SetHighContrastFocus);

    /// <summary>As long as usual, twice, three times, and round again; flowers that already lie keep their time.</summary>
    public void NextFlowerStay() => Next(PlayerSettings.FlowerStays, PlayerSettings.FlowerStay, PlayerSettings.SetFlowerStay);

    /// <summary>System, English, Vietnamese, and round again.</summary>
    public void NextLanguage()
    {
        var at = Array.IndexOf(Languages, PlayerSettings.Language(World.Preferences));
        LanguageChoice.Apply(World, Languages[(at + 1) % Languages.Length]);
        Click();
    }

    public void Relocalize() => Show();

    void Flip(Func<PreferenceStore, bool> get, Action<PreferenceStore, bool> set)
    {
        set(World.Preferences, !get(World.Preferences));
        Click();
        Show();
    }

    /// <summary>The value after the stored one of <paramref name="values"/>, round again after the last.</summary>
    void Next(int[] values, Func<PreferenceStore, int> get, Action<PreferenceStore, int> set)
    {
        set(World.Preferences, values[(Array.IndexOf(values, get(World.Preferences)) + 1) % values.Length]);
        Click();
        Show();
    }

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
        textSizeText.Value = LiveTexts.Percent.Format(World, PlayerSettings.TextSize(prefs));
        soundCuesText.Value = OnOff(PlayerSettings.SoundCues(prefs));
        highContrastText.Value = OnOff(PlayerSettings.HighContrastFocus(prefs));
        flowerStayText.Value = LiveTexts.FlowerStays[Array.IndexOf(PlayerSettings.FlowerStays, PlayerSettings.FlowerStay(prefs))].In(World);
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
