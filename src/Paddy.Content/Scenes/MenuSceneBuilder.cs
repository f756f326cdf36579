using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>The main menu: play, help, the music and sound switches and the exit.</summary>
static class MenuSceneBuilder
{
    public static void Build(World world, GameData data)
    {
        SceneCommon.Camera(world);
        SceneCommon.Background(world, "field/menu_bg");
        SceneCommon.Music(world, Sounds.MenuMusic);
        var ui = Ui.Canvas(world, "Canvas");
        var menu = world.CreateObject("Menu").AddComponent<MenuUI>();

        var title = Ui.Image(ui, "Title", "ui/title", 60, 40, 640, 200).GameObject;
        var name = Ui.Label(title, "Name", "Paddy Defence", "Giữ Ruộng Lúa", 90, 60, 460, 80, 54, Ui.Gold);
        name.Bold = true;
        name.Outline = Ui.Ink;

        var play = Ui.TextButton(ui, ObjectNames.PlayButton, "ui/button_green", "Play", "Chơi", 230, 290, 300, 100);
        play.GameObject.AddComponent<PointerEvents>().Release.Add(_ => menu.PointerUp());
        play.AddListener(menu.ButtonClick);
        play.FocusFirst = true;
        var helpButton = Ui.TextButton(ui, "Help Button", "ui/button", "How to play", "Cách chơi", 230, 410, 300, 84, menu.ButtonClick);
        Ui.TextButton(ui, ObjectNames.ExitButton, "ui/button_red", "Exit", "Thoát", 230, 514, 300, 84, menu.ExitGame);

        menu.musicButton = Ui.Button(ui, "Music Switch", "ui/icon_music_on", 1080, 24, 72, 72, menu.SwitchMusic).GetComponent<Image>()!;
        menu.soundButton = Ui.Button(ui, "Sound Switch", "ui/icon_sound_on", 1170, 24, 72, 72, menu.SwitchSound).GetComponent<Image>()!;
        menu.musicOnSprite = ArtBook.Get("ui/icon_music_on");
        menu.musicOffSprite = ArtBook.Get("ui/icon_music_off");
        menu.soundOnSprite = ArtBook.Get("ui/icon_sound_on");
        menu.soundOffSprite = ArtBook.Get("ui/icon_sound_off");
        menu.playButton = play.GameObject;
        menu.transition = Veil(ui, GameContent.LevelScene);
        MenuComforts.Build(ui, data);
        var help = HelpPanel(ui, menu);
        helpButton.AddListener(() => help.SetActive(true));
    }

    /// <summary>A veil that darkens the screen and then opens a scene.</summary>
    public static GameObject Veil(GameObject canvas, int scene)
    {
        var veil = Ui.Stretched(canvas, "Transition");
        var img = veil.AddComponent<Image>();
        img.Color = new Color(0.05f, 0.03f, 0.01f, 1f);
        img.RaycastTarget = true;
        veil.AddComponent<GameInitialize>();
        veil.AddComponent<Animator>().Controller = Controllers.Veil(scene);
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
        Ui.Label(panel, "Title", HelpTexts.Title.English, HelpTexts.Title.Vietnamese, 60, 36, 780, 60, 42, Color.FromRgb(0xb0301c)).Bold = true;
        pages.body = Ui.Text(panel, "Body", "", 80, 104, 740, 310, 25, Ui.Ink, TextAlign.Left);
        pages.body.Wrap = true;
        pages.body.VerticalCenter = false;
        pages.previousButton = Ui.IconButton(panel, "Previous Page", "ui/icon_page_previous", 330, 424, 56, pages.Previous).GameObject;
        pages.number = Ui.Text(panel, "Page", "", 396, 424, 108, 56, 24, Ui.Ink);
        pages.nextButton = Ui.IconButton(panel, "Next Page", "ui/icon_page_next", 514, 424, 56, pages.Next).GameObject;
        MenuComforts.HintReplay(panel);
        Ui.TextButton(panel, "Close", "ui/button_green", "Got it", "Đã hiểu", 520, 490, 270, 64, menu.ButtonClick, () => help.SetActive(false)).Cancel = true;
        help.SetActive(false);
        return help;
    }
}
