using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// Puts the game's content into a world: physics layers, the scenes in build order and the data
/// assets. The world must be made with <see cref="Settings"/>' sorting layers.
/// </summary>
public static class GameContent
{
    public const int LoadingScene = 0;
    public const int MenuScene = 1;
    public const int LevelScene = 2;
    public const int PlantScene = 3;
    public const int BattleScene = 4;
    public const int ThanksScene = 5;

    /// <summary>The pictures of the first screen, which the window draws before its first frame so that the screen never shows in pieces.</summary>
    public static IReadOnlyList<Sprite> FirstScreenArt => LoadingSceneBuilder.Art.Select(ArtBook.Get).ToArray();

    /// <summary>World settings with the game's sorting layers, on top of what the caller gives.</summary>
    public static WorldSettings Settings(WorldSettings? baseSettings = null) => new()
    {
        SortingLayers = SortingOrder.Layers,
        Audio = baseSettings?.Audio,
        PreferenceStorage = baseSettings?.PreferenceStorage,
        Documents = baseSettings?.Documents,
        Services = baseSettings?.Services,
        Clock = baseSettings?.Clock,
        LanguageOverride = baseSettings?.LanguageOverride,
        Seed = baseSettings?.Seed,
    };

    /// <summary>
    /// Starts a world that has nothing else to do on a replay: the first screen opens, for the sound and
    /// advertising managers it makes, and the replay's battle follows in the next step. Made with the
    /// replay's preferences, the world writes none of its own.
    /// </summary>
    public static void Watch(World world, BattleReplay replay)
    {
        world.LoadScene(LoadingScene);
        world.Step();
        GamePlatform.Replays.Watch(replay, BattleScene, LevelScene);
    }

    /// <summary>
    /// Checks the data, then registers every scene. Throws <see cref="ContentException"/> for broken data
    /// before anything else happens. Campaigns of one's own (<paramref name="mods"/>) are offered on level
    /// selection; level selection, plant selection and the battle are built from the chosen campaign's data.
    /// </summary>
    public static void Install(World world, GameData? data = null, IReadOnlyList<ModCampaign>? mods = null)
    {
        var d = data ?? GameData.Shipped;
        var m = mods ?? Array.Empty<ModCampaign>();
        // The endless mode plays on the game's own plant kinds, whatever campaign was chosen before.
        GameData? Chosen()
        {
            var chosen = DataManager.Instance!;
            if (chosen.endless && d.Endless != null) return d.ForEndless();
            if (chosen.campaign.Length == 0) return d;
            var mod = m.FirstOrDefault(c => c.Name == chosen.campaign)?.Data;
            // A campaign of one's own is played within what its files hold now, without rewriting its progress.
            if (mod != null) StoredProgress.Hold(world.Preferences, chosen.campaign, mod.Levels.level.Length, mod.Plants.plant.Length);
            return mod;
        }
        Layers.Apply(world.Physics);
        world.Scenes.Register(LoadingScene, "Loading", LoadingSceneBuilder.Build);
        world.Scenes.Register(MenuScene, "Menu", w => MenuSceneBuilder.Build(w, d));
        world.Scenes.Register(LevelScene, "Select Level", w => LevelSceneBuilder.Build(w, Chosen(), m));
        world.Scenes.Register(PlantScene, "Select Plant", w => PlantSceneBuilder.Build(w, Chosen() ?? d));
        world.Scenes.Register(BattleScene, "Battle", w => BattleSceneBuilder.Build(w, Chosen() ?? d));
        world.Scenes.Register(ThanksScene, "Thanks", ThanksSceneBuilder.Build);
    }
}
