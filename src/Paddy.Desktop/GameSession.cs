using Paddy.Content;
using Paddy.Desktop.Ads;
using Paddy.Desktop.Cli;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop;

/// <summary>One run of the game: the world with its preferences, services and content, ready to step. It holds the data folder until disposed.</summary>
public sealed class GameSession : IDisposable
{
    readonly DataFolderLock? folder;

    GameSession(World world, LocalRewardedVideo video, DataFolderLock? folder)
    {
        World = world;
        Video = video;
        this.folder = folder;
    }

    public World World { get; }
    public LocalRewardedVideo Video { get; }

    /// <summary>Builds the world. Broken content throws <see cref="ContentException"/> before any preference is written.</summary>
    /// <exception cref="DataFolderInUseException">Another running copy holds the data folder; nothing of it was read.</exception>
    public static GameSession Start(DesktopOptions options, IAudioBackend audio, TextWriter errors)
    {
        var data = GameData.Shipped;
        void Tell(string message) => errors.WriteLine($"paddy: {message}");
        var folder = DataFolder.Lock(options.DataDir, Tell);
        try
        {
            IPreferenceStorage storage = new MemoryPreferenceStorage();
            if (folder != null)
            {
                var file = new PreferenceFile(folder.Folder);
                file.Problem += Tell;
                storage = file;
            }
            var stored = new LoadedPreferences(storage, loaded =>
            {
                if (StoredProgress.Clamp(loaded, data.Plants.plant.Length) is { } told) Tell(told);
            });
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
            return new GameSession(world, video, folder);
        }
        catch
        {
            folder?.Dispose();
            throw;
        }
    }

    /// <summary>Lets the data folder go for the next copy.</summary>
    public void Dispose() => folder?.Dispose();
}
