using Paddy.Content;
using Paddy.Desktop.Cli;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Run;

/// <summary>
/// One run of the game: the world with its preferences, services and content, ready to step. It holds the
/// data folder until disposed, and keeps the run's log there meanwhile.
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly DataFolderLock? folder;
    readonly Messages messages;

    GameSession(World world, LocalRewardedVideo video, DataFolderLock? folder, Messages messages)
    {
        World = world;
        Video = video;
        this.folder = folder;
        this.messages = messages;
    }

    public World World { get; }
    public LocalRewardedVideo Video { get; }

    /// <summary>
    /// Builds the world. Broken content throws <see cref="ContentException"/> before any preference is written.
    /// With a <paramref name="replay"/> the world plays that battle on the preferences it was played with,
    /// in memory: the data folder is neither held nor written. <paramref name="campaigns"/> are the
    /// campaigns of one's own, checked already; <c>--mod</c> must name a good one of them.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another running copy holds the data folder; nothing of it was read.</exception>
    public static GameSession Start(DesktopOptions options, IAudioBackend audio, Messages messages, BattleReplay? replay = null,
        IReadOnlyList<ModCampaign>? campaigns = null)
    {
        var mods = campaigns ?? Array.Empty<ModCampaign>();
        var data = GameData.Shipped;
        var folder = replay == null ? DataFolder.Lock(options.DataDir, line => messages.Tell(line)) : null;
        try
        {
            if (replay == null && RunNotices.ForFolder(folder, options.DataDir) is { } told) messages.Show(told);
            IPreferenceStorage storage = new MemoryPreferenceStorage(replay?.Preferences);
            IDocumentStorage documents = new MemoryDocumentStorage();
            PreferenceFile? file = null;
            // What goes wrong while the progress loads is shown once the load is over, by where it came from.
            var loading = true;
            var loadTrouble = false;
            if (folder != null)
            {
                file = new PreferenceFile(folder.Folder, readOnly: !folder.Held);
                file.Problem += line =>
                {
                    loadTrouble |= loading;
                    messages.Tell(line, loading ? null : RunNotices.ForSave(folder.Folder));
                };
                storage = file;
            }
            if (folder is { Held: true })
            {
                var replays = new DocumentFolder(Path.Combine(folder.Folder, ReplayFile.FolderName));
                replays.Problem += line => messages.Tell(line, RunNotices.ForReplays(replays.Folder));
                documents = replays;
            }
            // A campaign of one's own is kept within its reach only while it is played (see StoredProgress).
            var stored = new LoadedPreferences(storage, loaded =>
            {
                if (StoredProgress.Clamp(loaded, data.Plants.plant.Length, saved: folder is { Held: true }) is { } clamped)
                    messages.Tell(clamped, RunNotices.Clamped);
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
            loading = false;
            if (loadTrouble) messages.Show(RunNotices.ForLoad(file!.LoadedFrom));
            world.Run.Register(messages.Notices);
            var video = new LocalRewardedVideo();
            GamePlatform.Attach(world, new AbsentHost(), video);
            GameContent.Install(world, data, mods);
            if (options.Mod != null) DataManager.Instance!.campaign = options.Mod;
            if (replay != null) GameContent.Watch(world, replay);
            else world.LoadScene(GameContent.LoadingScene);
            if (folder is { Held: true }) messages.StartLog(folder.Folder);
            return new GameSession(world, video, folder, messages);
        }
        catch
        {
            folder?.Dispose();
            throw;
        }
    }

    /// <summary>True when another copy started on the data folder since the last look, and called this one to the front.</summary>
    public bool Called() => folder?.Called() ?? false;

    /// <summary>Lets the data folder go for the next copy, and its log with it.</summary>
    public void Dispose()
    {
        messages.StopLog();
        folder?.Dispose();
    }
}
