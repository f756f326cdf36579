using Paddy.Content;
using Paddy.Desktop.Ads;
using Paddy.Desktop.Cli;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop;

/// <summary>One run of the game: the world with its preference file, services and content, ready to step.</summary>
public sealed class GameSession
{
    GameSession(World world, LocalRewardedVideo video, PreferenceFile prefs)
    {
        World = world;
        Video = video;
        Preferences = prefs;
    }

    public World World { get; }
    public LocalRewardedVideo Video { get; }
    public PreferenceFile Preferences { get; }

    /// <summary>Builds the world. Broken content throws <see cref="ContentException"/> before any preference is written.</summary>
    public static GameSession Start(DesktopOptions options, IAudioBackend audio, TextWriter errors)
    {
        var data = GameData.Shipped;
        var prefs = new PreferenceFile(DataFolder.Resolve(options.DataDir));
        prefs.Problem += message => errors.WriteLine($"paddy: {message}");
        var stored = new LoadedPreferences(prefs);
        var world = new World(GameContent.Settings(new WorldSettings
        {
            Audio = audio,
            PreferenceStorage = stored,
            // The command line first, then the language chosen in the settings, then the system's.
            LanguageOverride = options.Language ?? ComfortPreferences.Language(new PreferenceStore(stored)),
            Seed = options.Seed,
        }));
        var video = new LocalRewardedVideo();
        GamePlatform.Attach(world, new AbsentHost(), video);
        GameContent.Install(world, data);
        world.LoadScene(GameContent.LoadingScene);
        return new GameSession(world, video, prefs);
    }
}
