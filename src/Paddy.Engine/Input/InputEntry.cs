using System.Collections.Concurrent;
using System.Numerics;

namespace Paddy.Engine;

/// <summary>
/// The one door by which input from outside reaches the world: the pointer's press, move and release,
/// named commands that the host or any thread posts (keys, the gamepad, the window's focus, the rewarded
/// video's events), and answers asked of the surroundings. Everything given here waits for the start of
/// the next step, where it is taken in the order it came: commands run then, before the main-thread
/// queue, and pointer input goes on to the <see cref="PointerRouter"/> for the step's pointer phase.
/// A recording keeps each input with the step it took effect in; a playback gives the recorded ones
/// again at the same steps and leaves live input out, so that a stretch of play runs again exactly as it ran.
/// </summary>
public sealed class InputEntry
{
    readonly World world;
    readonly ConcurrentQueue<InputEvent> posted = new();
    readonly Dictionary<string, (Action<int> Handler, Action<int>? DuringPlayback)> commands = new(StringComparer.Ordinal);
    readonly Dictionary<string, Queue<int>> answers = new(StringComparer.Ordinal);
    List<InputEvent>? recorded;
    long recordedFrom;
    (Vector2 At, bool Down, bool Known) recordedPointer;
    InputTape? tape;
    int next;
    long playedFrom;

    internal InputEntry(World world) => this.world = world;

    public bool Playing => tape != null;

    /// <summary>
    /// Runs <paramref name="handler"/> for each command of that name. During a playback live commands of
    /// that name go to <paramref name="duringPlayback"/> instead, or nowhere.
    /// </summary>
    public void Handle(string command, Action<int> handler, Action<int>? duringPlayback = null) =>
        commands[command] = (handler, duringPlayback);

    /// <summary>Posts a command from any thread; it runs at the start of the next step.</summary>
    public void Post(string command, int value = 0) => posted.Enqueue(InputEvent.Command(0, command, value));

    /// <summary>The pointer went down at a point in reference pixels.</summary>
    public void Press(Vector2 screen) => posted.Enqueue(InputEvent.Pointer(0, InputKind.Press, screen.X, screen.Y));

    /// <summary>The pointer moved to a point in reference pixels, held down or not.</summary>
    public void Move(Vector2 screen) => posted.Enqueue(InputEvent.Pointer(0, InputKind.Move, screen.X, screen.Y));

    /// <summary>The pointer came up at a point in reference pixels.</summary>
    public void Release(Vector2 screen) => posted.Enqueue(InputEvent.Pointer(0, InputKind.Release, screen.X, screen.Y));

    /// <summary>An answer from the surroundings: asked live and recorded, or during a playback given as it was recorded (0 once those run out).</summary>
    public int Ask(string question, Func<int> live)
    {
        if (tape != null) return answers.TryGetValue(question, out var given) && given.TryDequeue(out var v) ? v : 0;
        var answer = live();
        recorded?.Add(InputEvent.Answer(world.Time.Frame - recordedFrom, question, answer));
        return answer;
    }

    /// <summary>Starts keeping every input; the current step is step 0 of the recording.</summary>
    public void StartRecording()
    {
        if (tape != null) throw new InvalidOperationException("a playback is running");
        recorded = new List<InputEvent>();
        recordedFrom = world.Time.Frame;
        recordedPointer = (world.Pointer.Position, world.Pointer.IsDown, world.Pointer.Known);
    }

    /// <summary>Ends the recording and hands it over; an empty tape when none was running.</summary>
    public InputTape StopRecording()
    {
        var tapeMade = new InputTape(recordedPointer.At, recordedPointer.Down, recordedPointer.Known,
            (IReadOnlyList<InputEvent>?)recorded ?? Array.Empty<InputEvent>());
        recorded = null;
        return tapeMade;
    }

    /// <summary>
    /// Plays a tape from the current step, which is its step 0: the pointer stands where it stood, input
    /// queued so far is dropped, and live input is left out until <see cref="StopPlayback"/>.
    /// </summary>
    public void StartPlayback(InputTape played)
    {
        recorded = null;
        tape = played;
        next = 0;
        playedFrom = world.Time.Frame;
        answers.Clear();
        foreach (var e in played.Events)
        {
            if (e.Kind != InputKind.Answer) continue;
            if (!answers.TryGetValue(e.Name, out var given)) answers[e.Name] = given = new Queue<int>();
            given.Enqueue(e.Value);
        }
        world.Pointer.Restart(played.PointerAt, played.PointerDown, played.PointerKnown);
    }

    public void StopPlayback()
    {
        tape = null;
        answers.Clear();
    }

    /// <summary>
    /// Takes the input given since the last step, in order; during a playback live input is left out (a
    /// command goes to its handler for playback, if any) and the recorded input of this step is given instead.
    /// </summary>
    internal void BeginStep()
    {
        var n = posted.Count;
        for (var i = 0; i < n && posted.TryDequeue(out var e); i++)
        {
            if (tape == null) Take(e);
            else Leave(e);
        }
        var step = world.Time.Frame - playedFrom;
        while (tape != null && next < tape.Events.Count && tape.Events[next].Step <= step)
        {
            var e = tape.Events[next++];
            if (e.IsPointer || e.Kind == InputKind.Command) Take(e);
        }
    }

    /// <summary>
    /// During a playback, hands the live commands given so far to their handlers for playback at once,
    /// between steps: whoever watches must be heard also while the playback stands still. Outside a
    /// playback, input waits for the next step as always.
    /// </summary>
    public void TakeLive()
    {
        if (tape == null) return;
        var n = posted.Count;
        for (var i = 0; i < n && posted.TryDequeue(out var e); i++) Leave(e);
    }

    /// <summary>Live input during a playback: a command goes to its handler for playback, if any; the rest is left out.</summary>
    void Leave(InputEvent e)
    {
        if (e.Kind == InputKind.Command && commands.TryGetValue(e.Name, out var h)) h.DuringPlayback?.Invoke(e.Value);
    }

    /// <summary>Keeps the input with a recording, then hands it on: a pointer event to the router, a command to its handler.</summary>
    void Take(InputEvent e)
    {
        recorded?.Add(e with { Step = world.Time.Frame - recordedFrom });
        if (e.IsPointer) world.Pointer.Queue(e.Kind, new Vector2(e.X, e.Y));
        else if (commands.TryGetValue(e.Name, out var h)) h.Handler(e.Value);
    }
}
