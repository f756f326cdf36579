using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The player's settings and what the game remembers for them, apart from the progress keys: volumes, display, pausing, motion,
/// the language override, collecting rice flowers automatically, the size of the texts, pictures for the sounds that tell
/// something, a bolder focus outline, how long rice flowers stay, the zombies met and the hints seen. A stored value that is none of a setting's own is ignored, that setting alone.
/// </summary>
public static class PlayerSettings
{
    public const string MusicVolumeKey = "comfort.musicVolume";
    public const string EffectsVolumeKey = "comfort.effectsVolume";
    public const string FullscreenKey = "comfort.fullscreen";
    public const string FocusPauseKey = "comfort.pauseOnFocusLoss";
    public const string ReduceMotionKey = "comfort.reduceMotion";
    public const string LanguageKey = "comfort.language";
    public const string HintsSeenKey = "comfort.hintsSeen";
    public const string AutoCollectKey = "comfort.autoCollect";
    public const string TextSizeKey = "comfort.textSize";
    public const string SoundCuesKey = "comfort.soundCues";
    public const string HighContrastFocusKey = "comfort.highContrastFocus";
    public const string FlowerStayKey = "comfort.flowerStay";
    const string MetPrefix = "comfort.met.";

    /// <summary>The text sizes offered, in percent of the drawn size.</summary>
    public static readonly int[] TextSizes = { 100, 125, 150 };

    /// <summary>How many times as long as usual rice flowers may lie before they go.</summary>
    public static readonly int[] FlowerStays = { 1, 2, 3 };

    public const int VolumeStep = 10;

    public static int MusicVolume(PreferenceStore prefs) => Percent(prefs, MusicVolumeKey);
    public static int EffectsVolume(PreferenceStore prefs) => Percent(prefs, EffectsVolumeKey);

    public static void SetMusicVolume(World world, int percent)
    {
        world.Preferences.SetInt(MusicVolumeKey, Math.Clamp(percent, 0, 100));
        ApplyVolumes(world);
    }

    public static void SetEffectsVolume(World world, int percent)
    {
        world.Preferences.SetInt(EffectsVolumeKey, Math.Clamp(percent, 0, 100));
        ApplyVolumes(world);
    }

    /// <summary>Sets the world's master volumes to the stored ones (full when none is stored).</summary>
    public static void ApplyVolumes(World world)
    {
        world.Audio.MusicVolume = MusicVolume(world.Preferences) / 100f;
        world.Audio.EffectsVolume = EffectsVolume(world.Preferences) / 100f;
    }

    public static bool Fullscreen(PreferenceStore prefs) => prefs.GetInt(FullscreenKey, 0) != 0;
    public static void SetFullscreen(PreferenceStore prefs, bool value) => prefs.SetInt(FullscreenKey, value ? 1 : 0);

    public static bool FocusPause(PreferenceStore prefs) => prefs.GetInt(FocusPauseKey, 1) != 0;
    public static void SetFocusPause(PreferenceStore prefs, bool value) => prefs.SetInt(FocusPauseKey, value ? 1 : 0);

    /// <summary>True when the player asked for no shakes and no flashes.</summary>
    public static bool ReduceMotion(PreferenceStore prefs) => prefs.GetInt(ReduceMotionKey, 0) != 0;
    public static void SetReduceMotion(PreferenceStore prefs, bool value) => prefs.SetInt(ReduceMotionKey, value ? 1 : 0);

    /// <summary>Rice flowers fly to the purse by themselves once they have lain a moment; off unless the player turns it on.</summary>
    public static bool AutoCollect(PreferenceStore prefs) => prefs.GetInt(AutoCollectKey, 0) != 0;
    public static void SetAutoCollect(PreferenceStore prefs, bool value) => prefs.SetInt(AutoCollectKey, value ? 1 : 0);

    /// <summary>Every text drawn this many percent of its size, as far as its box has room.</summary>
    public static int TextSize(PreferenceStore prefs) => OneOf(prefs, TextSizeKey, TextSizes);
    public static void SetTextSize(PreferenceStore prefs, int percent) => prefs.SetInt(TextSizeKey, percent);

    /// <summary>Sounds that tell something (zombies coming, a bite, a lane lost) also show on the field; off unless turned on.</summary>
    public static bool SoundCues(PreferenceStore prefs) => Switch(prefs, SoundCuesKey, false);
    public static void SetSoundCues(PreferenceStore prefs, bool value) => prefs.SetInt(SoundCuesKey, value ? 1 : 0);

    /// <summary>The keys' focus drawn thick in black and bright yellow, still, rather than in the game's colours.</summary>
    public static bool HighContrastFocus(PreferenceStore prefs) => Switch(prefs, HighContrastFocusKey, false);
    public static void SetHighContrastFocus(PreferenceStore prefs, bool value) => prefs.SetInt(HighContrastFocusKey, value ? 1 : 0);

    /// <summary>How many times as long as usual a rice flower lies on the field before it goes.</summary>
    public static int FlowerStay(PreferenceStore prefs) => OneOf(prefs, FlowerStayKey, FlowerStays);
    public static void SetFlowerStay(PreferenceStore prefs, int times) => prefs.SetInt(FlowerStayKey, times);

    /// <summary>"en" or "vi" when the player chose one, null to follow the system.</summary>
    public static string? Language(PreferenceStore prefs) => prefs.GetString(LanguageKey) is "en" or "vi" ? prefs.GetString(LanguageKey) : null;

    public static void SetLanguage(PreferenceStore prefs, string? language)
    {
        if (language == null) prefs.DeleteKey(LanguageKey);
        else prefs.SetString(LanguageKey, language);
    }

    public static bool Met(PreferenceStore prefs, Template zombie) => prefs.GetInt(MetPrefix + zombie.Name) != 0;
    public static void SetMet(PreferenceStore prefs, Template zombie) => prefs.SetInt(MetPrefix + zombie.Name, 1);

    public static bool HintSeen(PreferenceStore prefs, BattleHint hint) => (prefs.GetInt(HintsSeenKey) & (1 << (int)hint)) != 0;
    public static void SetHintSeen(PreferenceStore prefs, BattleHint hint) => prefs.SetInt(HintsSeenKey, prefs.GetInt(HintsSeenKey) | (1 << (int)hint));
    public static void ForgetHints(PreferenceStore prefs) => prefs.DeleteKey(HintsSeenKey);

    static int Percent(PreferenceStore prefs, string key) => Math.Clamp(prefs.GetInt(key, 100), 0, 100);

    /// <summary>The stored value when it is one of <paramref name="values"/>, else the first of them.</summary>
    static int OneOf(PreferenceStore prefs, string key, int[] values) =>
        Array.IndexOf(values, prefs.GetInt(key, values[0])) >= 0 ? prefs.GetInt(key, values[0]) : values[0];

    static bool Switch(PreferenceStore prefs, string key, bool otherwise) => prefs.GetInt(key, otherwise ? 1 : 0) switch
    {
        0 => false,
        1 => true,
        _ => otherwise,
    };
}
