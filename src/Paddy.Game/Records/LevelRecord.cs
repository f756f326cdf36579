using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A level's record, under preference keys of its own: up to three stars (won; won without losing a
/// plant; won without losing a plant and without the gift) and the best time of a win, in tenths of a
/// second (0 before the first win). A campaign of one's own keeps its records under its own name.
/// </summary>
public readonly record struct LevelRecord(int Stars, int BestTenths)
{
    public bool Won => Stars > 0;

    public static LevelRecord Read(PreferenceStore prefs, string campaign, int level)
    {
        // Values no game writes are read as no record.
        var stars = Math.Clamp(prefs.GetInt(StarsKey(campaign, level)), 0, 3);
        var best = prefs.GetInt(TimeKey(campaign, level));
        return new LevelRecord(stars, stars > 0 && best > 0 ? best : 0);
    }

    public void Write(PreferenceStore prefs, string campaign, int level)
    {
        prefs.SetInt(StarsKey(campaign, level), Stars);
        prefs.SetInt(TimeKey(campaign, level), BestTenths);
    }

    /// <summary>The time as the player reads it: minutes and seconds, "1:34".</summary>
    public static string Clock(int tenths)
    {
        var seconds = (tenths + 5) / 10;
        return $"{seconds / 60}:{seconds % 60:00}";
    }

    static string StarsKey(string campaign, int level) => Campaigns.Key(campaign, $"Record {level} Stars");

    static string TimeKey(string campaign, int level) => Campaigns.Key(campaign, $"Record {level} Best Time");
}
