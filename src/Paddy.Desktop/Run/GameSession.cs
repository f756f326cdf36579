using Paddy.Content;
using Paddy.Desktop.Cli;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Run;

/// <summary>One run of the game: the world with its preferences, services and content, ready to step. It holds the data folder until disposed.</summary>
public sealed class GameSession : IDisposable
{
    readonly DataFolderLock? folder;

    GameSession(World world, LocalRewardedVideo video, DataFolderLock? folder, bool saves)
    {
        World = world;
        Video = video;
        this.folder = folder;
        Saves = saves;
    }

    public World World { get; }
    public LocalRewardedVideo Video { get; }

    /// <summary>False when no data folder could be held: the game plays on without saving, and the window says so.</summary>
    public bool Saves { get; }

    /// <summary>
    /// Builds the world. Broken content throws <see cref="ContentException"/> before any preference is written.
    /// With a <paramref name="replay"/> the world plays that battle on the preferences it was played with,
    /// in memory: the data folder is neither held nor written. <paramref name="campaigns"/> are the
    /// campaigns of one's own, checked already; <c>--mod</c> must name a good one of them.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another running copy holds the data folder; nothing of it was read.</exception>
    public static GameSession Start(DesktopOptions options, IAudioBackend audio, TextWriter errors, BattleReplay? replay = null,
        IReadOnlyList<ModCampaign>? campaigns = null)
    {
        var mods = campaigns ?? Array.Empty<ModCampaign>();
        var data = GameData.Shipped;
        void Tell(string message) => errors.WriteLine($"paddy: {message}");
        var folder = replay == null ? DataFolder.Lock(options.DataDir, Tell) : null;
        try
        {
            IPreferenceStorage storage = new MemoryPreferenceStorage(replay?.Preferences);
            IDocumentStorage documents = new MemoryDocumentStorage();
            if (folder != null)
            {
                var file = new PreferenceFile(folder.Folder, readOnly: !folder.Held);
                file.Problem += Tell;
                storage = file;
            }
            if (folder is { Held: true })
            {
                var replays = new DocumentFolder(Path.Combine(folder.Folder, ReplayFile.FolderName));
                replays.Problem += Tell;
                documents = replays;
            }
            // A campaign of one's own is kept within its reach only while it is played (see StoredProgress).
            var stored = new LoadedPreferences(storage, loaded =>
            {
                if (StoredProgress.Clamp(loaded, data.Plants.plant.Length, saved: folder is { Held: true }) is { } told) Tell(told);
            });
            var world = new World(GameContent.Settings(new WorldSettings
            {
                Audio = audio,
                PreferenceStorage = stored,
                Documents = documents,
                // The command line first, then the language chosen in the settings, then the system's.
                LanguageOverride = options.Language ?? PlayerSettings.Language(new PreferenceStore(stored)),
                Seed = replay?.Seed ?? options.Seed,
            }));
            var video = new LocalRewardedVideo();
            GamePlatform.Attach(world, new AbsentHost(), video);
            GameContent.Install(world, data, mods);
            if (options.Mod != null) DataManager.Instance!.campaign = options.Mod;
            if (replay != null) GameContent.Watch(world, replay);
            else world.LoadScene(GameContent.LoadingScene);
            return new GameSession(world, video, folder, saves: replay != null || folder is { Held: true });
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
