using Paddy.Content;
using Paddy.Engine;

namespace Paddy.Autoplay;

/// <summary>
/// The built-in player. Its host calls <see cref="Step"/> once before each world step; it reads only
/// what a person could see (the UI's texts, pictures and panels, and the sprites on the field through
/// the main camera) and acts only through the world's pointer. From the first screen it goes to the
/// highest open level (or to the endless mode), picks plants, fights, goes on after each battle, and after
/// the given number of battles leaves through the menu's exit. Each battle's end is reported as one JSON line.
/// Its skill decides how it fights (see <see cref="PlayerSkill"/>). It uses no randomness of its own, so a
/// world seed fixes the whole run.
/// </summary>
public sealed partial class AutoPlayer
{
    // Steps a new screen is given to settle before the player acts on it, as a person takes a moment to look.
    const int Settle = 20;

    readonly World world;
    readonly Action<string> report;
    readonly int? battles;
    readonly bool endless;
    readonly PlayerSkill skill;
    readonly Gestures finger;
    readonly List<BattleResult> results = new();
    GameObject? mark;
    ScreenKind screen;
    long screenSince;
    long waitUntil;

    /// <param name="battles">Battles to play before leaving through the menu; null plays on until the last level is won.</param>
    /// <param name="endless">Plays the endless mode instead of the levels; it must be open.</param>
    /// <param name="skill">How it fights; the expert when not given.</param>
    public AutoPlayer(World world, Action<string> report, int? battles = null, bool endless = false, PlayerSkill? skill = null)
    {
        this.world = world;
        this.report = report;
        this.battles = battles;
        this.endless = endless;
        this.skill = skill ?? PlayerSkill.Expert;
        finger = new Gestures(world.Input);
    }

    public AutoPlayer(World world, TextWriter output, int? battles = null) : this(world, output.WriteLine, battles)
    {
    }

    /// <summary>Every battle played so far, in order.</summary>
    public IReadOnlyList<BattleResult> Results => results;

    /// <summary>True when the endless mode was asked for and level selection shows no tile for it.</summary>
    public bool EndlessClosed { get; private set; }

    /// <summary>True once the player has pressed the menu's exit.</summary>
    public bool Left { get; private set; }

    public void Step()
    {
        var frame = world.Time.Frame;
        Look(frame);
        if (screen == ScreenKind.Battle) Battle(frame);
        else if (!finger.Busy && frame >= waitUntil && frame - screenSince >= Settle)
        {
            switch (screen)
            {
                case ScreenKind.Menu: Menu(frame); break;
                case ScreenKind.Levels: Levels(frame); break;
                case ScreenKind.Plants: Plants(frame); break;
            }
        }
        finger.Pump();
    }

    /// <summary>Tells the screen by what it shows; a new screen restarts the settling time.</summary>
    void Look(long frame)
    {
        if (ScreenReader.IsShown(mark)) return;
        var found = ScreenKind.None;
        GameObject? now = null;
        foreach (var (name, kind) in Marks)
        {
            now = ScreenReader.Shown(world, name);
            if (now == null) continue;
            found = kind;
            break;
        }
        if (now == mark && found == screen) return;
        mark = now;
        screen = found;
        screenSince = frame;
        OnScreen(found, frame);
    }

    static readonly (string Name, ScreenKind Kind)[] Marks =
    {
        (ObjectNames.PlantBar, ScreenKind.Battle),
        (ObjectNames.PlantPanel, ScreenKind.Plants),
        (ObjectNames.Levels, ScreenKind.Levels),
        (ObjectNames.PlayButton, ScreenKind.Menu),
        (ObjectNames.Goodbye, ScreenKind.Thanks),
    };

    bool Tap(GameObject? button, long frame, int thenWait)
    {
        if (!ScreenReader.IsShown(button)) return false;
        finger.Tap(ScreenReader.Centre(button!));
        waitUntil = frame + thenWait;
        return true;
    }

    bool BattlesDone => battles is { } n && results.Count >= n;
}
