namespace Paddy.Game;

/// <summary>
/// The player's progress (highest open level and plant kind, kept in the preference store) and the
/// choices carried from screen to screen (the chosen level and plant kinds, kept while the game runs).
/// The progress is the chosen campaign's: the game's own under "Level" and "Plant", one of one's own
/// under keys of its name.
/// </summary>
public class DataManager : Singleton<DataManager>
{
    public int currentLevel;
    public int[]? plantIndex;

    /// <summary>The chosen campaign: "" for the game's own, else the name of one of one's own.</summary>
    public string campaign = "";

    /// <summary>True when the endless mode is chosen instead of a level.</summary>
    public bool endless;

    /// <summary>Highest open level; the first read on a new device stores 0.</summary>
    public int UnlockLevel
    {
        get => ReadOrStore(Campaigns.Key(campaign, Config.levelDataName), Config.defaultLevelUnlock);
        set => World.Preferences.SetInt(Campaigns.Key(campaign, Config.levelDataName), value);
    }

    /// <summary>Highest open plant kind; the first read on a new device stores 4.</summary>
    public int UnlockPlant
    {
        get => ReadOrStore(Campaigns.Key(campaign, Config.plantDataName), Config.defaultPlantUnlock);
        set => World.Preferences.SetInt(Campaigns.Key(campaign, Config.plantDataName), value);
    }

    /// <summary>Takes the chosen plant kinds, slot by slot: the array itself, not a copy.</summary>
    public void SelectPlantDone(int[] index) => plantIndex = index;

    int ReadOrStore(string key, int fallback)
    {
        var prefs = World.Preferences;
        if (!prefs.HasKey(key)) prefs.SetInt(key, fallback);
        return prefs.GetInt(key);
    }
}
