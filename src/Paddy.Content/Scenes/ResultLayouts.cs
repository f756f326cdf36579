using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Content;

/// <summary>
/// The battle's end: the win dialog with the level, its figures and the card of a plant the win opened;
/// the loss dialog with the row that fell and a tip; and the panel that ends the campaign, with the
/// whole garden and the campaign's totals. Both dialogs have the same size and the same row of buttons
/// at their foot, with room in the middle for "Watch replay".
/// </summary>
static class ResultLayouts
{
    public const float Width = 760;
    public const float Height = 520;

    /// <summary>The node of the win dialog's figures, where the level's record line goes on top.</summary>
    public const string Figures = "Figures";

    /// <summary>Where the middle button of the dialogs' foot goes, in the dialog's content.</summary>
    public static readonly UiRect MiddleButton = new(276, 420, 208, 64);

    static readonly Color Title = Color.FromRgb(0xb0301c);

    public static GameObject WinDialog(GameObject dialogs, GameManager manager, ObjectSpawn spawner, GameData data)
    {
        var (panel, area) = Dialog(dialogs, ObjectNames.WinnerPanel);
        var results = manager.GameObject.AddComponent<WinResults>();
        results.manager = manager;
        results.spawner = spawner;
        results.title = Ui.Text(area, "Title", "", 96, 40, 568, 48, 40, Title);
        results.title.Bold = true;
        results.titleText = ResultTexts.LevelWon;
        Ui.Label(area, "Message", "The paddy is safe!", "Ruộng lúa đã an toàn!", 96, 88, 568, 36, 26);

        var figures = Ui.Node(area, Figures, 90, 138, 330, 160);
        results.figures = figures.GetComponent<RectTransform>()!;
        results.besideCardX = 90;
        results.aloneX = (Width - 330) / 2;
        results.stopped = Figure(figures, "Stopped", 88);
        results.lost = Figure(figures, "Lost", 124);
        results.stoppedText = ResultTexts.Stopped;
        results.lostText = ResultTexts.PlantsLost;

        var card = Ui.Node(area, "New Plant", 440, 130, 230, 270);
        Ui.Label(card, "Heading", ResultTexts.NewPlant.English, ResultTexts.NewPlant.Vietnamese, 0, 0, 230, 30, 24, Title).Bold = true;
        Ui.Image(card, "Frame", "ui/card", 65, 34, 100, 118);
        results.plantPicture = Ui.Picture(card, "Picture", 75, 44, 80, 76);
        // On the card's own plate, as the bar's cards show it.
        results.plantPrice = Ui.Text(card, ObjectNames.Price, "", 80, 125, 70, 16, 15, Ui.Ink);
        results.plantPrice.Bold = true;
        results.plantName = Ui.Heading(card, "Name", 0, 158, 230, 30, 22, TextAlign.Center);
        results.plantLine = Ui.Paragraph(card, "Does", 0, 190, 230, 70, 18, TextAlign.Center);
        card.SetActive(false);
        results.plantCard = card;
        results.plantNames = data.PlantInfo.Select(p => new Bilingual(p.English, p.Vietnamese)).ToArray();
        results.plantLines = data.Plants.plant.Select(PlantTexts.Of).ToArray();

        Foot(area, manager, (ObjectNames.Next, "Next", "Tiếp tục"));
        return panel;
    }

    public static GameObject LossDialog(GameObject dialogs, GameManager manager)
    {
        var (panel, area) = Dialog(dialogs, ObjectNames.LoserPanel);
        var title = Ui.Label(area, "Message", "The zombies reached the farmhouse!", "Zombie đã vào tới nhà!", 96, 40, 568, 64, 36, Title);
        title.Bold = true;
        title.Wrap = true;

        var results = manager.GameObject.AddComponent<LossResults>();
        results.manager = manager;
        var map = Ui.Node(area, "Rows", 110, 126, 170, 124);
        results.rows = Enumerable.Range(0, BattleSceneBuilder.Rows).Select(r => Ui.Image(map, $"Row {r + 1}", null, 24, r * 25, 146, 21)).ToArray();
        results.rowColor = Color.FromRgb(0x7fae4a);
        results.fallenColor = Color.FromRgb(0xd8442a);
        results.marker = Ui.Image(map, "Zombie", "ui/slider_head", 0, 0, 30, 30).RectTransform;
        results.lane = Ui.Text(area, "Lane", "", 300, 126, 364, 124, 28, Ui.Ink, TextAlign.Left);
        results.lane.Wrap = true;
        results.laneText = ResultTexts.LaneFell;
        results.rowNames = ResultTexts.Rows;
        results.tip = Ui.Text(area, "Tip", "", 110, 268, 554, 130, 25, Ui.Ink, TextAlign.Left);
        results.tip.Wrap = true;
        results.noShooterTip = ResultTexts.NoShooterTip;
        results.flyerTip = ResultTexts.FlyerTip;
        results.riceTip = ResultTexts.RiceTip;
        results.wallTip = ResultTexts.WallTip;

        Foot(area, manager, (ObjectNames.TryAgain, "Try again", "Chơi lại"));
        return panel;
    }

    /// <summary>After the campaign's last level: thanks, every kind of plant in a row, and what the campaign came to.</summary>
    public static GameObject VictoryPanel(GameObject dialogs, GameManager manager, ObjectSpawn spawner, GameData data)
    {
        const float w = 900, h = 600;
        var panel = SceneCommon.Dialog(dialogs, ObjectNames.VictoryPanel, "ui/panel", w, h);
        var area = SceneCommon.PanelArea(panel, w, h);
        var congratulations = Ui.Keyed(area, "Title", "Congratulations", "Congratulations !!!", 110, 44, 680, 66, 48, Title);
        congratulations.Bold = true;
        Ui.Keyed(area, "Message", "vic_mess", "Thanks for playing !", 110, 110, 680, 48, 30);

        var garden = Ui.Node(area, "Garden", 110, 166, 680, 86);
        var kinds = data.Plants.plant;
        var step = 680f / kinds.Length;
        var bob = Controllers.Bob("garden", 8f, 1.4f);
        for (var k = 0; k < kinds.Length; k++)
        {
            var plant = Ui.Image(garden, $"Plant {k}", null, k * step, 6, step, 74);
            plant.Sprite = kinds[k].selectButtonUnlock;
            plant.PreserveAspect = true;
            plant.GameObject.AddComponent<Animator>().Controller = bob;
        }

        Ui.Label(area, "Totals", ResultTexts.Totals.English, ResultTexts.Totals.Vietnamese, 110, 262, 680, 40, 30, Title).Bold = true;
        var totals = manager.GameObject.AddComponent<CampaignTotals>();
        totals.manager = manager;
        totals.spawner = spawner;
        totals.levels = Total(area, "Levels Won", 130, 312);
        totals.stopped = Total(area, "Zombies Stopped", 130, 362);
        totals.lost = Total(area, "Plants Lost", 460, 312);
        totals.time = Total(area, "Battle Time", 460, 362);
        totals.levelsText = ResultTexts.LevelsWon;
        totals.stoppedText = ResultTexts.TotalStopped;
        totals.lostText = ResultTexts.TotalLost;
        totals.timeText = ResultTexts.BattleTime;

        Ui.TextButton(area, ObjectNames.Menu, "ui/button_green", "Menu", "Menu", 335, 470, 230, 72, () => manager.LoadScene(GameContent.MenuScene));
        return panel;
    }

    static (GameObject Panel, GameObject Area) Dialog(GameObject dialogs, string name)
    {
        var panel = SceneCommon.Dialog(dialogs, name, "ui/panel", Width, Height);
        return (panel, SceneCommon.PanelArea(panel, Width, Height));
    }

    static Text Figure(GameObject figures, string name, float y)
    {
        var t = Ui.Text(figures, name, "", 0, y, 330, 34, 24, Ui.Ink, TextAlign.Left);
        t.Bold = true;
        return t;
    }

    static Text Total(GameObject area, string name, float x, float y)
    {
        var t = Ui.Text(area, name, "", x, y, 310, 42, 26, Ui.Ink, TextAlign.Left);
        t.Bold = true;
        return t;
    }

    /// <summary>The dialog's foot: Menu at the left, the way on at the right, the middle kept for "Watch replay".</summary>
    static void Foot(GameObject area, GameManager manager, (string Name, string En, string Vi) goOn)
    {
        Ui.TextButton(area, ObjectNames.Menu, "ui/button", "Menu", "Menu", 96, MiddleButton.Y, 166, MiddleButton.Height,
            () => manager.LoadScene(GameContent.MenuScene));
        // The keys start on the way on.
        Ui.TextButton(area, goOn.Name, "ui/button_green", goOn.En, goOn.Vi, 498, MiddleButton.Y, 166, MiddleButton.Height,
            () => manager.NextAndReplay()).FocusFirst = true;
    }
}
