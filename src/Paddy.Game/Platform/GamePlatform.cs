using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// How the game reaches what lies outside its components: the running world (for single instances made
/// on first use), the host application's activity and the advertising client's rewarded video.
/// Attaching a world starts a new run of the game: every single instance of the last run is forgotten.
/// </summary>
public static class GamePlatform
{
    static World? world;

    public static World World => world ?? throw new InvalidOperationException("no world is attached to the game");

    public static IHostActivity Host { get; private set; } = new AbsentHost();

    public static IRewardedVideo? RewardedVideo { get; private set; }

    /// <summary>The rewarded video's ad unit: a setting of the build, which the desktop may override.</summary>
    public static string RewardedAdUnitId { get; set; } = DefaultRewardedAdUnitId;

    public const string DefaultRewardedAdUnitId = "paddy-defence/rewarded-gift";

    public static void Attach(World running, IHostActivity? host = null, IRewardedVideo? rewardedVideo = null)
    {
        world = running;
        Host = host ?? new AbsentHost();
        RewardedVideo = rewardedVideo;
        Singleton<DataManager>.ForgetRun();
        GameManager.instance = null;
        ObjectSpawn.instance = null;
        AudioManager.instance = null;
        AdvertisementManager.instance = null;
        GameSpeed.instance = null;
        PlayerPause.instance = null;
        BattleKeys.instance = null;
        BattleHold.instance = null;
        PlayerHand.instance = null;
    }
}
