/*
 * Turns the JSON text of a replay into a BattleReplay, or into a short reason why it cannot. Parse
 * checks the format number first, then reads each field through small helpers that check kind,
 * length or range. The helpers report trouble by throwing, and Parse alone catches, so a replay
 * comes back whole or not at all.
 */
using System.Numerics;
using System.Text.Json;
using Paddy.Engine;

namespace Paddy.Game;

public static partial class ReplayJson
{
    /// <summary>Most input events a replay may hold: more than a long battle with the pointer always moving.</summary>
    public const int MaxEvents = 1_000_000;

    /// <summary>Most steps a replay may last: about 90 hours of play, and a few minutes of playing it back headless.</summary>
    public const long MaxSteps = 20_000_000;

    /// <summary>Most numbers the random stream may have given before a battle: many days of play.</summary>
    public const long MaxDraws = 100_000_000;

    /// <summary>
    /// The bound holds on both sides of zero and is itself allowed.
    /// </summary>
    const float MaxCoordinate = 1_000_000f;

    /// <summary>A replay from JSON, or why the text is none, in a few words; every field is checked, nothing is trusted.</summary>
    public static (BattleReplay? Replay, string? Fault) Parse(ReadOnlySpan<byte> utf8)
    {
        // Some editors put a byte order mark of three bytes first, which the JSON reader would
        // reject.
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        try
        {
            // Nesting deeper than 8 levels raises a JsonException and so ends as a damaged replay.
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = 8 });
            using var doc = JsonDocument.ParseValue(ref reader);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return (null, "is not a replay");
            if (!root.TryGetProperty("replay", out var format) || format.ValueKind != JsonValueKind.Number)
                return (null, "is not a replay (it has no \"replay\" format number)");
            // Checked before the other fields, so a replay of another format is named as such
            // instead of being called damaged. The raw text is quoted because the number may not
            // fit an int: 1.5 is reported as 1.5.
            if (!format.TryGetInt32(out var f) || f != BattleReplay.Format)
                return (null, $"was written in replay format {format.GetRawText()}, and this game reads format {BattleReplay.Format}");
            // Read ahead of the rest because Tape needs it as the bound for the input steps.
            var steps = Long(root, "steps", 1, MaxSteps);
            var replay = new BattleReplay
            {
                GameVersion = Text(root, "game", 64),
                DataHash = Text(root, "data", 128),
                Campaign = Name(root, "campaign"),
                Endless = root.GetProperty("endless").GetBoolean(),
                Level = (int)Long(root, "level", 0, 10_000),
                Plants = Plants(root),
                Seed = (int)Long(root, "seed", int.MinValue, int.MaxValue),
                Draws = Long(root, "draws", 0, MaxDraws),
                TimeScale = Coordinate(root.GetProperty("timeScale"), 0f, 100f),
                Preferences = PreferenceFile.Parse(Bytes(root.GetProperty("preferences")))
                              ?? throw new FormatException("its preferences are not in the preference file's form"),
                Input = Tape(root, steps),
                Steps = steps,
                Line = Text(root, "line", 256),
                State = Text(root, "state", 128),
            };
            return (replay, null);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or OverflowException)
        {
            // These are the types that the helpers and the JSON calls throw for a missing field, a
            // wrong kind or a bad value; an exception of another type passes on to the caller.
            return (null, $"is damaged: {Describe(e)}");
        }
    }

    /// <summary>
    /// Inputs are stored with the gap in steps since the previous one, and the running sum gives
    /// each its own step. Gaps 5, 0, 3 give steps 5, 5 and 8, which needs a battle of at least 9
    /// steps, since steps count from 0.
    /// </summary>
    static InputTape Tape(JsonElement root, long steps)
    {
        var pointer = root.GetProperty("pointer");
        if (pointer.GetArrayLength() != 4) throw new FormatException("its pointer is not [x, y, down, seen]");
        var at = new Vector2(Coordinate(pointer[0]), Coordinate(pointer[1]));
        var down = pointer[2].GetBoolean();
        var seen = pointer[3].GetBoolean();
        var input = root.GetProperty("input");
        var count = input.GetArrayLength();
        // Checked before the array is allocated, so an oversized list costs no memory for events.
        if (count > MaxEvents) throw new FormatException($"it holds more than {MaxEvents} inputs");
        var events = new InputEvent[count];
        var step = 0L;
        var i = 0;
        foreach (var e in input.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 4) throw new FormatException($"input {i} is not [steps, kind, a, b]");
            var after = e[0].GetInt64();
            if (after < 0) throw new FormatException($"input {i} goes back in time");
            step += after;
            if (step >= steps) throw new FormatException($"input {i} comes after the battle's end");
            // The three pointer kinds carry x and y; the command and the answer carry a name and a
            // whole number in the same two places.
            events[i] = e[1].GetString() switch
            {
                "p" => InputEvent.Pointer(step, InputKind.Press, Coordinate(e[2]), Coordinate(e[3])),
                "m" => InputEvent.Pointer(step, InputKind.Move, Coordinate(e[2]), Coordinate(e[3])),
                "r" => InputEvent.Pointer(step, InputKind.Release, Coordinate(e[2]), Coordinate(e[3])),
                "c" => InputEvent.Command(step, Word(e[2]), e[3].GetInt32()),
                "a" => InputEvent.Answer(step, Word(e[2]), e[3].GetInt32()),
                _ => throw new FormatException($"input {i} is of no known kind"),
            };
            i++;
        }
        return new InputTape(at, down, seen, events);
    }

    static int[] Plants(JsonElement root)
    {
        var plants = root.GetProperty("plants");
        if (plants.GetArrayLength() != Config.defaultPlantCount) throw new FormatException($"it does not name {Config.defaultPlantCount} plants");
        // ToArray runs the checks at once, while Parse can still catch what they throw and the
        // JSON document is still open.
        return plants.EnumerateArray().Select(p => (int)Number(p, "plants", 0, 10_000)).ToArray();
    }

    static long Long(JsonElement root, string field, long lowest, long highest) => Number(root.GetProperty(field), field, lowest, highest);

    /// <summary>
    /// Both limits are allowed values. Callers that cast the result to int pass limits within int's
    /// range, so the cast loses nothing.
    /// </summary>
    static long Number(JsonElement e, string field, long lowest, long highest)
    {
        var v = e.GetInt64();
        return v >= lowest && v <= highest ? v : throw new FormatException($"its {field} is out of range");
    }

    static float Coordinate(JsonElement e) => Coordinate(e, -MaxCoordinate, MaxCoordinate);

    static float Coordinate(JsonElement e, float lowest, float highest)
    {
        // A number too large for a float, such as 1e40, can be read as infinity, which is refused
        // here.
        var v = e.GetSingle();
        return float.IsFinite(v) && v >= lowest && v <= highest ? v : throw new FormatException("a number in it is out of range");
    }

    static string Text(JsonElement root, string field, int longest)
    {
        // A JSON null ends here as missing; an absent field throws earlier, in GetProperty. An
        // empty text passes.
        var s = root.GetProperty(field).GetString() ?? throw new FormatException($"its {field} is missing");
        return s.Length <= longest ? s : throw new FormatException($"its {field} is too long");
    }

    static string Word(JsonElement e)
    {
        // A null becomes the empty text and is refused with it; 64 characters pass, 65 do not.
        var s = e.GetString() ?? "";
        return s.Length is > 0 and <= 64 ? s : throw new FormatException("a command in it has no fit name");
    }

    static string Name(JsonElement root, string field)
    {
        var s = Text(root, field, 64);
        // Empty stands for the game's own campaign. A name of 40 letters passes the length check
        // above but fails here, as IsName stops at 32.
        return s.Length == 0 || Campaigns.IsName(s) ? s : throw new FormatException($"its {field} is no campaign name");
    }

    /// <summary>
    /// The nested value goes back to bytes so that PreferenceFile.Parse can read it as it would a
    /// file of its own.
    /// </summary>
    static byte[] Bytes(JsonElement e) => System.Text.Encoding.UTF8.GetBytes(e.GetRawText());

    /// <summary>
    /// FormatException messages are passed on because the helpers word them to follow "is
    /// damaged:"; wrong kinds and broken syntax share the last text.
    /// </summary>
    static string Describe(Exception e) => e switch
    {
        KeyNotFoundException => "a field is missing",
        FormatException or OverflowException => e.Message,
        _ => "it is not well-formed JSON of a replay",
    };
}
