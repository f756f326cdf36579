using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>The main menu: play, help, the music and sound switches and the exit, over a sky whose clouds drift, rice that sways and a title that breathes.</summary>
static class MenuSceneBuilder
{
    public static void Build(World world, GameData data)
    {
        SceneCommon.Camera(world);
        SceneCommon.Background(world, "field/menu_bg");
        Scenery(world);
        SceneCommon.Music(world, Sounds.MenuMusic);
        var ui = Ui.Canvas(world, "Canvas");
        var menu = world.CreateObject("Menu").AddComponent<MenuUI>();

        var title = Ui.Image(ui, "Title", "ui/title", 60, 40, 640, 200).GameObject;
        var name = Ui.Label(title, "Name", "Paddy Defence", "Giữ Ruộng Lúa", 90, 60, 460, 80, 54, Ui.Gold);
        name.Bold = true;
        name.Outline = Ui.Ink;
        // The plaque and its name share a centre, so that they breathe as one.
        var breath = Controllers.Breathe("title", 1.03f, 3.2f);
        title.AddComponent<Animator>().Controller = breath;
        name.GameObject.AddComponent<Animator>().Controller = breath;

        var play = Ui.TextButton(ui, ObjectNames.PlayButton, "ui/button_green", "Play", "Chơi", 230, 290, 300, 100);
        play.GameObject.AddComponent<PointerEvents>().Release.Add(_ => menu.PointerUp());
        play.AddListener(menu.ButtonClick);
        play.FocusFirst = true;
        var helpButton = Ui.TextButton(ui, "Help Button", "ui/button", "How to play", "Cách chơi", 230, 410, 300, 84, menu.ButtonClick);
        // The menu has no way back: Esc or B shows the way out, and only a press on it leaves.
        Ui.TextButton(ui, ObjectNames.ExitButton, "ui/button_red", "Exit", "Thoát", 230, 514, 300, 84, menu.ExitGame).CancelFocus = true;

        // Round buttons left of the almanac's and the settings', the row clear of the bamboo at the right; the icon on each is the switch.
        menu.musicButton = Switch(ui, "Music Switch", "ui/icon_music_on", 720, menu.SwitchMusic);
        menu.soundButton = Switch(ui, "Sound Switch", "ui/icon_sound_on", 810, menu.SwitchSound);
        menu.musicOnSprite = ArtBook.Get("ui/icon_music_on");
        menu.musicOffSprite = ArtBook.Get("ui/icon_music_off");
        menu.soundOnSprite = ArtBook.Get("ui/icon_sound_on");
        menu.soundOffSprite = ArtBook.Get("ui/icon_sound_off");
        menu.playButton = play.GameObject;
        menu.transition = Veil(ui, GameContent.LevelScene);
        MenuPanels.Build(ui, data);
        var help = HelpPanel(ui, menu);
        helpButton.AddListener(() => help.SetActive(true));
    }

    static Image Switch(GameObject ui, string name, string icon, float x, Action toggle) =>
        Ui.IconButton(ui, name, icon, x, 24, 72, toggle).GameObject.FindChild(ObjectNames.Icon)!.GetComponent<Image>()!;

    /// <summary>Clouds drifting across the sky at their own paces, and rice along the foot of the screen swaying in the wind.</summary>
    static void Scenery(World world)
    {
        (float X, float Y, float Scale, float Seconds)[] clouds = { (-2.6f, 2.75f, 0.8f, 70f), (3.6f, 2.2f, 1f, 95f), (-5.4f, 1.75f, 0.65f, 120f) };
        for (var i = 0; i < clouds.Length; i++)
        {
            var (x, y, scale, seconds) = clouds[i];
            var cloud = world.CreateObject($"Cloud {i + 1}");
            cloud.Transform.Position = new System.Numerics.Vector3(x, y, 0f);
            cloud.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
            // Content.Build is written out because a bare Build in this class means its own
            // method.
            Content.Build.Sprite(cloud, "scenery/cloud", SortingOrder.Background);
            // Drift is given the same x the cloud was placed at, so a cloud is moved by changing
            // its entry in the table, not its position alone.
            cloud.AddComponent<Animator>().Controller = Controllers.Drift($"cloud {i + 1}", x, seconds);
        }
        (float X, float Cycle)[] rice = { (-6.1f, 2.6f), (-4.9f, 3.1f), (-1.3f, 2.8f), (2.0f, 3.4f), (3.1f, 2.9f), (4.5f, 3.3f), (5.9f, 2.7f) };
        for (var i = 0; i < rice.Length; i++)
        {
            var (x, cycle) = rice[i];
            var tuft = world.CreateObject($"Rice {i + 1}");
            tuft.Transform.Position = new System.Numerics.Vector3(x, -3.62f, 0f);
            Content.Build.Sprite(tuft, "scenery/rice_tuft", SortingOrder.Background);
            // The first argument runs 4, 5, 6 and then repeats, and each tuft has its own cycle,
            // so neighbours differ in both and do not sway in step.
            tuft.AddComponent<Animator>().Controller = Controllers.Sway($"rice {i + 1}", 4f + i % 3, cycle);
        }
    }

    /// <summary>A veil that darkens the screen and then opens a scene.</summary>
    public static GameObject Veil(GameObject canvas, int scene)
    {
        var veil = Ui.Stretched(canvas, "Transition");
        var img = veil.AddComponent<Image>();
        img.Color = new Color(0.05f, 0.03f, 0.01f, 1f);
        // While the veil is active it takes the pointer, so the buttons beneath cannot be pressed
        // during the change of scene.
        img.RaycastTarget = true;
        veil.AddComponent<GameInitialize>();
        veil.AddComponent<Animator>().Controller = Controllers.Veil(scene);
        // The animator already holds the controller that ends by opening the scene, so the veil
        // has to stay inactive until the menu wants to leave.
        veil.SetActive(false);
        return veil;
    }

    /// <summary>Below the row of round buttons, so that none of them shows around its frame.</summary>
    static GameObject HelpPanel(GameObject ui, MenuUI menu)
    {
        var help = Ui.Stretched(ui, "Help");
        Ui.Dim(help, "Dim");
        help.AddComponent<HelpMn>();
        var pages = help.AddComponent<HelpPages>();
        pages.pages = HelpTexts.Pages;
        var panel = Ui.Image(help, "Panel", "ui/panel", 190, 112, 900, 600).GameObject;
        Ui.Label(panel, "Title", HelpTexts.Title.English, HelpTexts.Title.Vietnamese, 60, 40, 780, 56, 42, Color.FromRgb(0xb0301c)).Bold = true;
        pages.body = Ui.Text(panel, "Body", "", 80, 104, 740, 310, 25, Ui.Ink, TextAlign.Left);
        pages.body.Wrap = true;
        pages.body.VerticalCenter = false;
        pages.previousButton = Ui.IconButton(panel, "Previous Page", "ui/icon_page_previous", 330, 424, 56, pages.Previous).GameObject;
        pages.number = Ui.Text(panel, "Page", "", 396, 424, 108, 56, 24, Ui.Ink);
        pages.nextButton = Ui.IconButton(panel, "Next Page", "ui/icon_page_next", 514, 424, 56, pages.Next).GameObject;
        MenuPanels.HintReplay(panel);
        Ui.TextButton(panel, "Close", "ui/button_green", "Got it", "Đã hiểu", 520, 490, 270, 64, menu.ButtonClick, () => help.SetActive(false)).Cancel = true;
        help.SetActive(false);
        return help;
    }
}
