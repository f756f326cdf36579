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

        var play = Ui.TextButton(ui, "Play Button", "ui/button_green", "Play", "Chơi", 230, 290, 300, 100);
        play.GameObject.AddComponent<PointerEvents>().Release.Add(_ => menu.PointerUp());
        play.AddListener(menu.ButtonClick);
        var helpButton = Ui.TextButton(ui, "Help Button", "ui/button", "How to play", "Cách chơi", 230, 410, 300, 84, menu.ButtonClick);
        Ui.TextButton(ui, "Exit Button", "ui/button_red", "Exit", "Thoát", 230, 514, 300, 84, menu.ExitGame);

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

    static GameObject HelpPanel(GameObject ui, MenuUI menu)
    {
        var help = Ui.Stretched(ui, "Help");
        Ui.Dim(help, "Dim");
        help.AddComponent<HelpMn>();
        var panel = Ui.Image(help, "Panel", "ui/panel", 190, 60, 900, 600).GameObject;
        Ui.Label(panel, "Title", "How to play", "Cách chơi", 60, 36, 780, 60, 42, Color.FromRgb(0xb0301c)).Bold = true;
        var body = Ui.Label(panel, "Body",
            "Zombies walk in from the right along five lanes. Do not let a single one reach the farmhouse!\n\n" +
            "• Drag a plant from the bar onto a free cell, or click it and then the cell. Each plant costs rice flower.\n" +
            "• Plant rice early: it drops rice flowers. Tap them to fill your purse.\n" +
            "• Shooters fire along their lane; walls hold zombies back; mines blow up.\n" +
            "• The scarecrow swats flying zombies, which pass over every other plant.\n" +
            "• Take the shovel to dig up a plant and free its cell.\n" +
            "• Before each level, pick five plants. Win to open new levels and new plants.\n" +
            "• Keys: 1–5 take a plant, S the shovel, Esc or a right click puts it back, F plays at double speed, Esc or P pauses.",
            "Zombie đi vào từ bên phải theo năm hàng. Đừng để con nào tới được ngôi nhà!\n\n" +
            "• Kéo cây từ thanh chọn vào ô trống, hoặc bấm cây rồi bấm ô. Mỗi cây tốn bông lúa.\n" +
            "• Trồng lúa sớm: lúa rơi ra bông lúa. Chạm vào để nhận.\n" +
            "• Cây bắn bắn theo hàng; tường chặn zombie; mìn phát nổ.\n" +
            "• Bù nhìn đánh zombie bay, loài bay qua mọi cây khác.\n" +
            "• Dùng xẻng để nhổ cây và giải phóng ô.\n" +
            "• Trước mỗi màn, chọn năm cây. Thắng để mở màn mới và cây mới.\n" +
            "• Phím: 1–5 chọn cây, S lấy xẻng, Esc hoặc chuột phải để trả lại, F chơi nhanh gấp đôi, Esc hoặc P tạm dừng.",
            60, 110, 780, 360, 25, Ui.Ink, TextAlign.Left);
        body.Wrap = true;
        body.VerticalCenter = false;
        Ui.TextButton(panel, "Close", "ui/button_green", "Got it", "Đã hiểu", 330, 490, 240, 76, menu.ButtonClick, () => help.SetActive(false));
        MenuComforts.HintReplay(panel);
        help.SetActive(false);
        return help;
    }
}
