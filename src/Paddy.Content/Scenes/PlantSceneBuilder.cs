using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>Plant selection for a level: the grid of plant kinds, five slots for the chosen ones, the coming zombies, Play and back.</summary>
static class PlantSceneBuilder
{
    /// <summary>
    /// Seven cards take 7 * 86 + 6 * 10 = 662 of the panel's 760, leaving 49 on each side. An
    /// eighth would need 758 and run into the panel's sides.
    /// </summary>
    public const int PerRow = 7;
    public const float CardW = 86f;
    public const float CardH = 106f;
    public const float CardGap = 10f;

    // A card's row, with its name in two short lines below it.
    const float RowStep = CardH + 40f;
    public const int ZombiePreviews = 5;

    /// <summary>The looks a zombie preview can show, by the number a level's zombie kind gives as its <c>zombieID</c>.</summary>
    public static readonly IReadOnlyList<(int Id, Sprite A, Sprite B)> ZombieLooks = new[]
    {
        (0, ArtBook.Get(PictureNames.Zombie(PictureNames.Farmer, "walk1")), ArtBook.Get(PictureNames.Zombie(PictureNames.Farmer, "walk2"))),
        (1, ArtBook.Get(PictureNames.Zombie(PictureNames.Runner, "walk1")), ArtBook.Get(PictureNames.Zombie(PictureNames.Runner, "walk2"))),
        (2, ArtBook.Get(PictureNames.Zombie(PictureNames.Hat, "walk1")), ArtBook.Get(PictureNames.Zombie(PictureNames.Hat, "walk2"))),
        (3, ArtBook.Get(PictureNames.Zombie(PictureNames.Brute, "walk1")), ArtBook.Get(PictureNames.Zombie(PictureNames.Brute, "walk2"))),
        (4, ArtBook.Get(PictureNames.Zombie(PictureNames.Kite, "fly1")), ArtBook.Get(PictureNames.Zombie(PictureNames.Kite, "fly2"))),
    };

    public static void Build(World world, GameData data)
    {
        SceneCommon.Camera(world);
        SceneCommon.Background(world, "field/select_bg");
        SceneCommon.Music(world, Sounds.MenuMusic);
        var ui = Ui.Canvas(world, "Canvas");
        var screen = world.CreateObject("Select Plant").AddComponent<SelectPlantUI>();
        screen.plantList = data.Plants;
        screen.levelList = data.Levels;
        screen.epicActionSFX = Sounds.EpicAction;

        var title = Ui.Keyed(ui, "Title", "Select Plant", "Select Plant", 240, 20, 800, 70, 50, Ui.Gold);
        title.Bold = true;
        title.Outline = Ui.Ink;

        screen.PanelPlantItem = PlantGrid(ui, data, out var grid);
        screen.selectContent = grid;
        screen.deselectContent = Slots(ui, data);
        Names(ui, screen, data);
        screen.zombiePreviewContent = ZombiePreview(ui, out var versus);
        screen.versusFX = versus;

        // Below the grid, which stays in view: the way back, the last choice again, and Play once five are chosen.
        var play = Ui.TextButton(ui, ObjectNames.Play, "ui/button_green", "Play!", "Chơi!", 490, 588, 300, 96, screen.PlayButtonClick);
        play.FocusFirst = true;
        var launch = play.GameObject.AddComponent<GameInitialize>();
        play.AddListener(() => launch.LoadLevel(GameContent.BattleScene));
        play.GameObject.SetActive(false);
        screen.playButton = play.GameObject;
        Ui.IconButton(ui, "Back", "ui/icon_back", 30, 620, 80, screen.BackButtonClick).Cancel = true;
        SamePlantsButton(ui, screen);
        var focus = ui.AddComponent<ChoiceFocus>();
        focus.screen = screen;

        // Where Play will show: the hint goes with the first choice, before Play can come.
        screen.HelpItem = Hint(ui, "Choose Hint", ControlTexts.ChooseHint, 460, 592, 330, 88, TextAlign.Center);
        screen.HelpUnItem = Hint(ui, "Put Back Hint", ControlTexts.PutBackHint, 800, 640, 380, 60, TextAlign.Center);
    }

    /// <summary>
    /// Beside the back button and a little above it, so that a move down from the first plant comes to it;
    /// hidden when there is no last choice to take again.
    /// </summary>
    static void SamePlantsButton(GameObject ui, SelectPlantUI screen)
    {
        var same = ui.AddComponent<SamePlants>();
        same.screen = screen;
        same.button = Ui.TextButton(ui, "Same Plants", "ui/button", "Same plants as last time", "Cây như lần trước", 130, 598, 300, 64, same.Fill).GameObject;
    }

    static GameObject PlantGrid(GameObject ui, GameData data, out GameObject grid)
    {
        var panel = Ui.Image(ui, ObjectNames.PlantPanel, "ui/panel", 30, 110, 760, 460).GameObject;
        panel.AddComponent<Animator>().Controller = Controllers.PanelNod(8f);
        var kinds = data.Plants.plant.Length;
        var frames = Ui.Node(panel, "Cards", 0, 0, 760, 460);
        grid = Ui.Node(panel, ObjectNames.Plants, 0, 0, 760, 460);
        // A full row of cards is centred between the panel's bamboo sides.
        var left = (760f - (PerRow * CardW + (PerRow - 1) * CardGap)) / 2f;
        for (var i = 0; i < kinds; i++)
        {
            var x = left + i % PerRow * (CardW + CardGap);
            var y = 40f + i / PerRow * RowStep;
            Ui.Image(frames, $"Card {i}", "ui/card", x, y, CardW, CardH);
            var button = Ui.Button(grid, $"Plant {i}", "ui/icon_lock", x + 8, y + 8, CardW - 16, CardH * 0.62f);
            // Until Play shows, the keys start on the first plant.
            button.FocusFirst = i == 0;
            var art = button.GetComponent<Image>()!;
            art.PreserveAspect = true;
            var price = Ui.Text(button.GameObject, ObjectNames.Price, "", -8, CardH * 0.66f, CardW, 24, 20, Ui.Ink);
            price.Bold = true;
        }
        return panel;
    }

    /// <summary>
    /// Each card's name below it, kept apart from the cards (whose only texts are their prices), a line
    /// about the plant looked at below the cards, the count of plants chosen above the slots, and the level
    /// the choice is for beside the title.
    /// </summary>
    static void Names(GameObject ui, SelectPlantUI screen, GameData data)
    {
        var panel = screen.PanelPlantItem;
        var names = Ui.Node(panel, "Names", 0, 0, 760, 460);
        var kinds = data.Plants.plant.Length;
        var left = (760f - (PerRow * CardW + (PerRow - 1) * CardGap)) / 2f;
        var about = screen.GameObject.AddComponent<PlantCardNames>();
        about.screen = screen;
        about.names = new Text[kinds];
        for (var i = 0; i < kinds; i++)
        {
            var name = Ui.Text(names, $"Name {i}", "", left + i % PerRow * (CardW + CardGap) - CardGap / 2, 40f + i / PerRow * RowStep + CardH + 1, CardW + CardGap, 38, 15, Ui.Ink);
            name.Bold = true;
            name.Wrap = true;
            name.VerticalCenter = false;
            about.names[i] = name;
        }
        about.plantNames = data.PlantInfo.Select(p => new Bilingual(p.English, p.Vietnamese)).ToArray();
        about.plantLines = data.Plants.plant.Select(PlantTexts.Of).ToArray();

        var top = 40f + (kinds + PerRow - 1) / PerRow * RowStep + 6f;
        // Clear of the panel's corner ornaments.
        var strip = Ui.Node(panel, "About", 96, top, 576, 84);
        about.picture = Ui.Picture(strip, "Picture", 0, 4, 76, 76);
        about.infoName = Ui.Heading(strip, "Name", 90, 0, 486, 32, 24);
        about.infoLine = Ui.Paragraph(strip, "Does", 90, 32, 486, 50, 20);
        about.lookAtOne = PlantChoiceTexts.LookAtOne;
        about.closedLine = PlantChoiceTexts.Closed;

        about.count = Ui.Text(ui, "Chosen Count", "", 810, 78, 100, 30, 26, Ui.Cream);
        about.count.Bold = true;
        about.count.Outline = Ui.Ink;
        about.levelText = PlantChoiceTexts.ForLevel;
        about.level = Ui.Text(ui, "Level", "", 30, 30, 200, 52, 34, Ui.Cream);
        about.level.Bold = true;
        about.level.Outline = Ui.Ink;
    }

    static GameObject Slots(GameObject ui, GameData data)
    {
        var previews = data.Plants.plant.Select(p => p.previewImage).ToArray();
        // One controller, built from the preview pictures in data order, is shared by the slots,
        // so any slot can show any plant.
        var controller = Controllers.PlantPreview(previews);
        var backs = Ui.Node(ui, "Slot Frames", 810, 110, 100, 520);
        var slots = Ui.Node(ui, "Chosen", 810, 110, 100, 520);
        for (var k = 0; k < Config.defaultPlantCount; k++)
        {
            // Slots are 102 apart, so a fifth one starts at 408 and its frame ends at 504, within
            // the holders' 520. A larger defaultPlantCount needs taller holders or a smaller step.
            var y = k * 102f;
            Ui.Image(backs, $"Frame {k}", "ui/slot", 5, y, 90, 96);
            var slot = Ui.Button(slots, $"Slot {k}", "ui/slot", 16, y + 12, 68, 56).GameObject;
            slot.GetComponent<Image>()!.PreserveAspect = true;
            slot.AddComponent<Animator>().Controller = controller;
            var price = Ui.Text(slot, ObjectNames.Price, "", -7, 61, 82, 18, 18, Ui.Ink);
            price.Bold = true;
        }
        return slots;
    }

    static GameObject ZombiePreview(GameObject ui, out GameObject versus)
    {
        var controller = Controllers.ZombiePreview(ZombieLooks);
        // Clear of the bamboo at the screen's right edge.
        var label = Ui.Label(ui, "Coming", "Coming this level", "Sắp tới màn này", 920, 110, 270, 40, 26, Ui.Cream);
        label.Outline = Ui.Ink;
        versus = label.GameObject;
        var content = Ui.Node(ui, ObjectNames.Zombies, 925, 156, 320, 420);
        for (var j = 0; j < ZombiePreviews; j++)
        {
            // Two columns, filled row by row: preview 3 lands at x = 180, y = 138. The fifth ends
            // at 276 + 117 = 393, inside the 420 holder.
            var img = Ui.Image(content, $"Zombie {j}", PictureNames.Zombie(PictureNames.Farmer, "walk1"), j % 2 * 150f + 30, j / 2 * 138f, 90, 117);
            img.PreserveAspect = true;
            img.GameObject.AddComponent<Animator>().Controller = controller;
        }
        return content;
    }

    /// <summary>
    /// Gives back the object, not the text, so that the screen can hold the whole hint.
    /// </summary>
    static GameObject Hint(GameObject ui, string name, DeviceText texts, float x, float y, float w, float h, TextAlign align)
    {
        var text = Ui.ForDevice(ui, name, texts, x, y, w, h, 24, Ui.Cream, align);
        text.Outline = Ui.Ink;
        text.Wrap = true;
        return text.GameObject;
    }
}
