using Paddy.Content;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Autoplay;

public sealed partial class AutoPlayer
{
    int level = -1;
    bool campaignOver;
    List<PlantCard>? picks;
    LevelPreview preview = LevelPreview.Unknown;
    // The plant families (pictures without their pose) of the bars of the battles won: a newcomer keeps to what it has seen win.
    readonly HashSet<string> seenWin = new(StringComparer.Ordinal);
    int picksTapped;
    long playSeenAt;
    BattlePlayer? battle;
    GameObject? winnerPanel;
    GameObject? loserPanel;
    GameObject? victoryPanel;
    bool battleOver;
    long battleStartFrame;
    double battleStartTime;

    void OnScreen(ScreenKind kind, long frame)
    {
        picks = null;
        picksTapped = 0;
        playSeenAt = -1;
        battle = null;
        battleOver = false;
        if (kind != ScreenKind.Battle) return;
        // The step that opened the battle counts as its first.
        battleStartFrame = frame;
        // Taking off one step matches the + 1 in EndBattle: a battle seen at frame 100 and decided
        // at frame 160 lasts 61 steps.
        battleStartTime = world.Time.Elapsed - GameTime.StepSeconds;
        winnerPanel = world.FindObject(ObjectNames.WinnerPanel);
        loserPanel = world.FindObject(ObjectNames.LoserPanel);
        victoryPanel = world.FindObject(ObjectNames.VictoryPanel);
    }

    void Menu(long frame)
    {
        if (BattlesDone || campaignOver || EndlessClosed)
        {
            if (Tap(ScreenReader.Shown(world, ObjectNames.ExitButton), frame, 120)) Left = true;
            return;
        }
        Tap(ScreenReader.Shown(world, ObjectNames.PlayButton), frame, 60);
    }

    /// <summary>The highest open level: the last tile that shows a number.</summary>
    void Levels(long frame)
    {
        if (endless)
        {
            if (Tap(ScreenReader.Shown(world, ObjectNames.Endless), frame, 120)) return;
            // Not open yet: nothing to play, back to the menu and out.
            EndlessClosed = true;
            Tap(ScreenReader.Shown(world, ObjectNames.Back), frame, 60);
            return;
        }
        var tiles = ScreenReader.Shown(world, ObjectNames.Levels);
        if (tiles == null) return;
        GameObject? last = null;
        var number = -1;
        // Later tiles overwrite earlier ones, so the result is the highest level only while the
        // children stand in rising order.
        foreach (var t in tiles.Transform.Children)
        {
            var n = ScreenReader.NumberOf(ScreenReader.Under(t.GameObject, ObjectNames.Number));
            if (n <= 0) continue;
            last = t.GameObject;
            number = n;
        }
        if (last != null && Tap(last, frame, 120)) level = number - 1;
    }

    void Plants(long frame)
    {
        var panel = ScreenReader.Shown(world, ObjectNames.PlantPanel);
        // Chosen once per visit: even an empty choice is not null, so only OnScreen makes it
        // choose again.
        picks ??= Choose(panel);
        if (picksTapped < picks.Count)
        {
            // One card per call, at least 10 steps apart, so five cards need 40 steps from first
            // tap to last.
            finger.Tap(picks[picksTapped++].Centre);
            waitUntil = frame + 10;
            return;
        }
        // Play shows with the fifth plant, while the grid slides away; give the slide time to end.
        var play = ScreenReader.Under(panel?.Transform.Parent?.GameObject, ObjectNames.Play);
        if (!ScreenReader.IsShown(play)) return;
        if (playSeenAt < 0) playSeenAt = frame;
        // Play first seen at frame 200 is tapped at 230 at the earliest. playSeenAt is kept, so if
        // the screen is still there after the wait, Play is tapped again.
        if (frame - playSeenAt >= 30) Tap(play, frame, 150);
    }

    List<PlantCard> Choose(GameObject? panel)
    {
        var grid = ScreenReader.Under(panel, ObjectNames.Plants);
        var cards = new List<PlantCard>();
        if (grid != null)
            for (var i = 0; i < grid.Transform.ChildCount; i++)
            {
                var card = grid.Transform.GetChild(i).GameObject;
                cards.Add(new PlantCard(i, ScreenReader.PictureOf(card), ScreenReader.NumberOf(ScreenReader.Under(card, ObjectNames.Price)), ScreenReader.Centre(card)));
            }
        var zombies = ScreenReader.Shown(world, ObjectNames.Zombies)?.Transform.Children.Select(z => ScreenReader.PictureOf(z.GameObject))
            .Where(Pictures.IsZombie).ToList() ?? new List<string>();
        preview = new LevelPreview(zombies.Select(Pictures.ZombieKind).ToHashSet(), zombies.Any(Pictures.Flies));
        return PlantPicker.Pick(cards, preview, skill, seenWin, Config.defaultPlantCount);
    }

    void Battle(long frame)
    {
        if (!battleOver)
        {
            var won = ScreenReader.IsShown(winnerPanel);
            if (won || ScreenReader.IsShown(loserPanel))
            {
                EndBattle(won, frame);
                return;
            }
            battle ??= BattlePlayer.Open(world, finger, skill, preview.Flyer);
            battle?.Step();
            return;
        }
        if (finger.Busy || frame < waitUntil) return;
        if (ScreenReader.IsShown(victoryPanel))
        {
            // The go-on button shows this panel after the last level also when it was lost:
            // then the way to try again is back through the menu.
            campaignOver = results[^1].Won;
            Tap(ScreenReader.Under(victoryPanel, ObjectNames.Menu), frame, 120);
            return;
        }
        var dialog = ScreenReader.IsShown(winnerPanel) ? winnerPanel : loserPanel;
        var goOn = ScreenReader.Under(dialog, ObjectNames.Next) ?? ScreenReader.Under(dialog, ObjectNames.TryAgain);
        Tap(BattlesDone ? ScreenReader.Under(dialog, ObjectNames.Menu) : goOn, frame, 120);
    }

    void EndBattle(bool won, long frame)
    {
        battleOver = true;
        waitUntil = frame + 60;
        var result = new BattleResult(level, won, world.Time.Elapsed - battleStartTime, frame - battleStartFrame + 1,
            battle?.ReachedLastColumn ?? 0, battle?.NearestColumn ?? FieldGrid.Columns);
        results.Add(result);
        // The endless mode's score, the waves held, is the game's own line of the battle, as its replay prints it.
        report(endless && GamePlatform.Replays.Last is { Endless: true } last ? last.Line : result.ToJson());
        if (!won) return;
        level++;
        if (battle != null) seenWin.UnionWith(battle.BarPictures.Select(Pictures.Family));
    }
}
