using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// How the replay being watched plays: at 1×, 2× or 4×, paused or not, and how many of its steps are
/// still to be run ahead at once (ten seconds of the battle at a time, or all of them to its end). The
/// battle's own keys come from the replay's tape; the watcher's keys, pad buttons and clicks come here.
/// </summary>
public sealed class ReplayControls
{
    /// <summary>Ten seconds of the battle, in steps.</summary>
    public const long SkipSteps = 600;

    static readonly int[] Speeds = { 1, 2, 4 };

    public int Speed { get; private set; } = 1;

    public bool Paused { get; private set; }

    /// <summary>Steps still to run ahead as fast as the runner can; <see cref="long.MaxValue"/> runs to the end.</summary>
    public long Ahead { get; private set; }

    public bool ToTheEnd => Ahead == long.MaxValue;

    /// <summary>The device the watcher used last, whose keys the replay's panel names.</summary>
    public InputDevice Device { get; set; } = InputDevice.Pointer;

    public void Ask(ReplayAction action)
    {
        switch (action)
        {
            case ReplayAction.Pause:
                Paused = !Paused;
                break;
            case ReplayAction.Speed:
                Speed = Speeds[(Array.IndexOf(Speeds, Speed) + 1) % Speeds.Length];
                break;
            case ReplayAction.Skip:
                if (!ToTheEnd) Ahead += SkipSteps;
                break;
            case ReplayAction.End:
                Ahead = long.MaxValue;
                break;
        }
    }

    /// <summary>What a key or pad button asks of a replay, or null: Esc or B the end, Space, Enter, P, A or Start a pause, F or the pad's Back the speed, → ten seconds on.</summary>
    public static ReplayAction? For(BattleKey key) => key switch
    {
        BattleKey.Back => ReplayAction.End,
        BattleKey.Pause or BattleKey.Press => ReplayAction.Pause,
        BattleKey.Speed => ReplayAction.Speed,
        BattleKey.Right => ReplayAction.Skip,
        _ => null,
    };

    /// <summary>One step was run ahead.</summary>
    public void RanAhead()
    {
        if (Ahead > 0 && !ToTheEnd) Ahead--;
    }
}
