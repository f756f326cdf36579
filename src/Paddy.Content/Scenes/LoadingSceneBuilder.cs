/*
 * Builds the loading screen and the objects that start with it. The loader object comes first and
 * receives the bar once that exists, while a separate Loading component receives the percentage,
 * the pot and the ready sign. The audio object carries the manager and its two sources, one for
 * effects and one for music. Pictures used here are also named in Art, so the two have to be
 * changed together.
 */
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>The first screen: it stores the texts, fills its bar and opens the menu; the sound and advertising managers start here.</summary>
static class LoadingSceneBuilder
{
    /// <summary>Every picture this screen shows.</summary>
    public static readonly string[] Art =
    {
        "field/loading_bg", "ui/title", "ui/loading_bar_bg", "ui/loading_bar_fill", "ui/pot1", "ui/pot2", "ui/pot3", "ui/pot4", "ui/pot5",
    };

    public static void Build(World world)
    {
        // Made first, so that the loader stores the texts before any label reads them.
        var loader = world.CreateObject("Loader").AddComponent<LoadMN>();
        SceneCommon.Camera(world);
        SceneCommon.Background(world, "field/loading_bg");
        var ui = Ui.Canvas(world, "Canvas");
        Ui.Image(ui, "Bar Background", "ui/loading_bar_bg", 340, 600, 600, 36);
        // The fill has exactly the background's rectangle and is added after it, so it covers the
        // background from one end as FillAmount grows from 0.
        var bar = Ui.Image(ui, "Bar", "ui/loading_bar_fill", 340, 600, 600, 36);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        loader.probar = bar;

        var title = Ui.Image(ui, "Title", "ui/title", 320, 120, 640, 200).GameObject;
        var name = Ui.Label(title, "Name", "Paddy Defence", "Giữ Ruộng Lúa", 90, 60, 460, 80, 54, Ui.Gold);
        name.Bold = true;
        name.Outline = Ui.Ink;
        Ui.Keyed(ui, "Loading Text", "loading_text", "Loading...", 340, 550, 600, 44, 30, Ui.Cream).Outline = Ui.Ink;

        var pot = Ui.Image(ui, "Pot", "ui/pot1", 592, 400, 96, 96);
        var percent = Ui.Text(ui, "Percent", "", 560, 500, 160, 40, 30, Ui.Cream);
        percent.Outline = Ui.Ink;
        var ready = Ui.Label(ui, "Ready", "Ready!", "Sẵn sàng!", 480, 340, 320, 50, 36, Ui.Gold).GameObject;
        ready.GetComponent<Text>()!.Outline = Ui.Ink;
        // The sign is complete but hidden, and Loading gets the object itself so that it can be
        // switched on.
        ready.SetActive(false);
        var loading = world.CreateObject("Loading").AddComponent<Loading>();
        loading.loadingText = percent;
        loading.potionLoading = pot;
        loading.introPig = ready;
        loading.switchColor = new[]
        {
            Color.FromRgb(0xffe9b0), Color.FromRgb(0xffd98a), Color.FromRgb(0xffc65e), Color.FromRgb(0xffb347), Color.FromRgb(0x9be564),
        };
        // The range 1 to 5 gives ui/pot1 to ui/pot5, the names in Art. Another pot needs a longer
        // range and an entry there.
        loading.potionSprite = Enumerable.Range(1, 5).Select(i => ArtBook.Get($"ui/pot{i}")).ToArray();

        var audio = world.CreateObject("Audio Manager");
        var manager = audio.AddComponent<AudioManager>();
        // Two sources share the object so that effects and music have separate players: this one
        // gets no clip here, while the music source gets a looping clip that starts when it is
        // enabled.
        manager.soundEffect = audio.AddComponent<AudioSource>();
        var music = audio.AddComponent<AudioSource>();
        music.Clip = Sounds.MenuMusic;
        music.Loop = true;
        music.PlayOnEnable = true;
        manager.musicBackground = music;
        manager.hitSoundEffect = Sounds.Hit;
        manager.clickSoundEffect = Sounds.Click;
        manager.plantSoundEffect = Sounds.Plant;
        manager.selectSoundEffect = Sounds.Select;

        world.CreateObject("Advertisement Manager").AddComponent<AdvertisementManager>();
        world.CreateObject("Stored Volumes").AddComponent<StoredVolumes>();
    }
}
