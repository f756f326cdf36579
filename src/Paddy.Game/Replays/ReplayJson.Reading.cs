/*
 * Turns the JSON that Write produces back into a BattleReplay, or gives a short reason why it
 * can't. Parse settles the outer shape and the format number first, then builds the replay field
 * by field, with Tape rebuilding the input events. The small helpers below each check one value's
 * kind and range and throw FormatException at the first misfit; Parse catches it and returns its
 * message as the fault. Field names, array orders and event letters must stay in step with Write.
 */
using System.Numerics;
using System.Runtime.InteropServices;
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

    const float MaxCoordinate = 1_000_000f;

    /// <summary>A replay from JSON, or why the text is none, in a few words of the game's own; every field is checked, nothing is trusted.</summary>
    public static (BattleReplay? Replay, string? Fault) Parse(ReadOnlySpan<byte> utf8)
    {
        // Utf8JsonReader takes a byte order mark for invalid JSON, so a file saved with one would
        // be refused; the mark is three bytes in UTF-8.
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        try
        {
            // Nesting deeper than 8 raises JsonException and ends as a fault; an input event sits
            // at depth 3 (object, list, event).
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = 8 });
            // The document is disposed on return, so the replay may hold no JsonElement, just
            // numbers, strings and copied arrays.
            using var doc = JsonDocument.ParseValue(ref reader);
            // One replay and nothing after it: anything else was added or cut by something other than the game.
            if (reader.Read()) return (null, "is damaged: it is not well-formed JSON of a replay");
            var root = doc.RootElement;
            // TryGetProperty throws on anything but an object, so this must come before the first
            // field is looked up.
            if (root.ValueKind != JsonValueKind.Object) return (null, "is not a replay");
            if (!root.TryGetProperty("replay", out var format) || format.ValueKind != JsonValueKind.Number)
                return (null, "is not a replay (it has no \"replay\" format number)");
            // Checked before the other fields, so that a replay of another format is named as such
            // and not called damaged. The raw text is quoted because the number may be a fraction
            // or too big for an int.
            if (!format.TryGetInt32(out var f) || f != BattleReplay.Format)
                return (null, $"was written in replay format {Printable(format.GetRawText())}, and this game reads format {BattleReplay.Format}");
            // Read ahead of the rest because Tape needs it as the bound for its events.
            var steps = Long(root, "steps", 1, MaxSteps);
            // The initializer runs from top to bottom, so of several bad fields the topmost is the
            // one reported.
            var replay = new BattleReplay
            {
                GameVersion = Text(root, "game", 64),
                DataHash = Text(root, "data", 128),
                Campaign = Name(root, "campaign"),
                Endless = Flag(Field(root, "endless"), "its endless"),
                Level = (int)Long(root, "level", 0, 10_000),
                Plants = Plants(root),
                Seed = (int)Long(root, "seed", int.MinValue, int.MaxValue),
                Draws = Long(root, "draws", 0, MaxDraws),
                TimeScale = Coordinate(Field(root, "timeScale"), "its timeScale", 0f, 100f),
                Preferences = PreferenceFile.Parse(Bytes(Field(root, "preferences")))
                              ?? throw new FormatException("its preferences are not in the preference file's form"),
                Input = Tape(root, steps),
                Steps = steps,
                Line = Text(root, "line", 256),
                State = Text(root, "state", 128),
            };
            return (replay, null);
        }
        catch (FormatException e)
        {
            // The helpers word their messages to finish this sentence, as in "is damaged: its
            // level is out of range".
            return (null, $"is damaged: {e.Message}");
        }
        catch (JsonException)
        {
            return (null, "is damaged: it is not well-formed JSON of a replay");
        }
        catch (InvalidOperationException)
        {
            // The only text a checked element cannot give is one whose bytes are not UTF-8.
            return (null, "is damaged: a text in it is not UTF-8");
        }
    }

    /// <summary>
    /// Events store the steps since the one before, and a running sum gives back their absolute
    /// steps. With 100 steps, gaps of 0, 40 and 59 land on steps 0, 40 and 99; a further gap of 1
    /// would reach 100 and is refused.
    /// </summary>
    static InputTape Tape(JsonElement root, long steps)
    {
        var pointer = Field(root, "pointer");
        if (pointer.ValueKind != JsonValueKind.Array || pointer.GetArrayLength() != 4) throw new FormatException("its pointer is not [x, y, down, seen]");
        var at = new Vector2(Coordinate(pointer[0], "its pointer"), Coordinate(pointer[1], "its pointer"));
        var down = Flag(pointer[2], "its pointer");
        var seen = Flag(pointer[3], "its pointer");
        var input = Field(root, "input");
        if (input.ValueKind != JsonValueKind.Array) throw new FormatException("its input is not a list");
        var count = input.GetArrayLength();
        // Checked before the array is allocated, so a huge list costs no second block of memory.
        if (count > MaxEvents) throw new FormatException($"it holds more than {MaxEvents} inputs");
        var events = new InputEvent[count];
        var step = 0L;
        var i = 0;
        foreach (var e in input.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 4) throw new FormatException($"input {i} is not [steps, kind, a, b]");
            var what = $"input {i}";
            // A gap can't be negative, which keeps events in step order; zero puts two inputs in
            // the same step. The sum was below the step count before, so adding at most MaxSteps
            // can't overflow a long.
            var after = Number(e[0], what, 0, MaxSteps);
            step += after;
            if (step >= steps) throw new FormatException($"input {i} comes after the battle's end");
            // The letter decides how the last two items are read: two coordinates for a pointer
            // event, a name and a whole number for a command or an answer. The range given to
            // Number is that of int, so the casts lose nothing.
            events[i] = Word(e[1], what) switch
            {
                "p" => InputEvent.Pointer(step, InputKind.Press, Coordinate(e[2], what), Coordinate(e[3], what)),
                "m" => InputEvent.Pointer(step, InputKind.Move, Coordinate(e[2], what), Coordinate(e[3], what)),
                "r" => InputEvent.Pointer(step, InputKind.Release, Coordinate(e[2], what), Coordinate(e[3], what)),
                "c" => InputEvent.Command(step, Word(e[2], what), (int)Number(e[3], what, int.MinValue, int.MaxValue)),
                "a" => InputEvent.Answer(step, Word(e[2], what), (int)Number(e[3], what, int.MinValue, int.MaxValue)),
                _ => throw new FormatException($"input {i} is of no known kind"),
            };
            i++;
        }
        return new InputTape(at, down, seen, events);
    }

    /// <summary>
    /// The count must match exactly, neither fewer nor more. Whether a number names an existing
    /// plant is not checked here, just that it lies from 0 to 10,000.
    /// </summary>
    static int[] Plants(JsonElement root)
    {
        var plants = Field(root, "plants");
        if (plants.ValueKind != JsonValueKind.Array || plants.GetArrayLength() != Config.defaultPlantCount)
            throw new FormatException($"it does not name {Config.defaultPlantCount} plants");
        return plants.EnumerateArray().Select(p => (int)Number(p, "its plants", 0, 10_000)).ToArray();
    }

    /// <summary>
    /// A field that is present but null passes here and fails at its reader's kind check. Of
    /// duplicate fields the last one counts.
    /// </summary>
    static JsonElement Field(JsonElement root, string field) =>
        root.TryGetProperty(field, out var value) ? value : throw new FormatException($"its {field} is missing");

    static long Long(JsonElement root, string field, long lowest, long highest) => Number(Field(root, field), $"its {field}", lowest, highest);

    /// <summary>
    /// Both bounds are inclusive. A fraction such as 1.5, or a number too big for a long, fails
    /// TryGetInt64 and is reported as not whole; just what fits a long reaches the range check.
    /// </summary>
    static long Number(JsonElement e, string what, long lowest, long highest)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt64(out var v)) throw new FormatException($"{what} holds something other than a whole number");
        return v >= lowest && v <= highest ? v : throw new FormatException($"{what} is out of range");
    }

    static float Coordinate(JsonElement e, string what) => Coordinate(e, what, -MaxCoordinate, MaxCoordinate);

    static float Coordinate(JsonElement e, string what, float lowest, float highest)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out var v)) throw new FormatException($"{what} holds something other than a number");
        // A number too large for a float, such as 1e40, can parse as infinity without failing, so
        // it is refused here.
        return float.IsFinite(v) && v >= lowest && v <= highest ? v : throw new FormatException($"{what} holds a number out of range");
    }

    /// <summary>
    /// The kind is tested first because GetBoolean would throw InvalidOperationException, which
    /// Parse reports as bad UTF-8.
    /// </summary>
    static bool Flag(JsonElement e, string what) =>
        e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : throw new FormatException($"{what} holds something other than true or false");

    /// <summary>
    /// The limit counts UTF-16 chars, not bytes, and an empty text passes.
    /// </summary>
    static string Text(JsonElement root, string field, int longest)
    {
        var e = Field(root, field);
        if (e.ValueKind != JsonValueKind.String) throw new FormatException($"its {field} is not a text");
        var s = e.GetString()!;
        return s.Length <= longest ? s : throw new FormatException($"its {field} is too long");
    }

    static string Word(JsonElement e, string what)
    {
        // Anything but a string becomes empty, so the one length check below refuses it along with
        // real empty names.
        var s = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        return s.Length is > 0 and <= 64 ? s : throw new FormatException($"{what} has no fit name");
    }

    /// <summary>
    /// Empty is allowed, as it stands for the game's own campaign; any other name must pass
    /// Campaigns.IsName, since ReplayTheatre.Watch makes it the current campaign.
    /// </summary>
    static string Name(JsonElement root, string field)
    {
        var s = Text(root, field, 64);
        return s.Length == 0 || Campaigns.IsName(s) ? s : throw new FormatException($"its {field} is no campaign name");
    }

    // The bytes as they stand in the file: the preference reader judges them, bad UTF-8 included.
    static byte[] Bytes(JsonElement e) => JsonMarshal.GetRawUtf8Value(e).ToArray();

    // Keeps the message on one line whatever the file holds.
    static string Printable(string text) => string.Concat(text.Take(32).Select(c => char.IsControl(c) ? '?' : c));
}
