using System.Globalization;

namespace Paddy.Game;

/// <summary>
/// The one line that tells how a battle ended, as the built-in player prints it and a replay prints it
/// again: <c>{"level":0,"result":"won","gameSeconds":151.2,"steps":9072}</c>, in a campaign of one's own
/// too, and <c>{"mode":"endless","result":"lost","wave":16,…}</c> for the endless mode.
/// </summary>
public static class BattleLine
{
    public static string Campaign(int level, bool won, double gameSeconds, long steps) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{{\"level\":{level},\"result\":\"{(won ? "won" : "lost")}\",\"gameSeconds\":{Seconds(gameSeconds)},\"steps\":{steps}}}");

    public static string Endless(int waves, double gameSeconds, long steps) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{{\"mode\":\"endless\",\"result\":\"lost\",\"wave\":{waves},\"gameSeconds\":{Seconds(gameSeconds)},\"steps\":{steps}}}");

    static string Seconds(double s) => Math.Round(s, 1).ToString("0.0", CultureInfo.InvariantCulture);
}
