using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A replay as JSON: a few fields that say what was played and how it ended, the preferences as the
/// preference file writes them, and the input as short arrays, each step counted from the one before:
/// <c>[steps, "p"|"m"|"r", x, y]</c> for a pointer press, move or release, <c>[steps, "c", name, value]</c>
/// for a command and <c>[steps, "a", name, value]</c> for an answer.
/// </summary>
public static partial class ReplayJson
{
    // Texts stay readable in the file (Vietnamese letters are written as themselves, not as escapes).
    static readonly JavaScriptEncoder Readable = JavaScriptEncoder.Create(UnicodeRanges.All);

    public static string Write(BattleReplay replay)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Encoder = Readable }))
        {
            w.WriteStartObject();
            w.WriteNumber("replay", BattleReplay.Format);
            w.WriteString("game", replay.GameVersion);
            w.WriteString("data", replay.DataHash);
            w.WriteString("campaign", replay.Campaign);
            w.WriteBoolean("endless", replay.Endless);
            w.WriteNumber("level", replay.Level);
            w.WriteStartArray("plants");
            foreach (var p in replay.Plants) w.WriteNumberValue(p);
            w.WriteEndArray();
            w.WriteNumber("seed", replay.Seed);
            w.WriteNumber("draws", replay.Draws);
            w.WriteNumber("timeScale", replay.TimeScale);
            w.WriteStartArray("pointer");
            w.WriteNumberValue(replay.Input.PointerAt.X);
            w.WriteNumberValue(replay.Input.PointerAt.Y);
            w.WriteBooleanValue(replay.Input.PointerDown);
            w.WriteBooleanValue(replay.Input.PointerKnown);
            w.WriteEndArray();
            w.WritePropertyName("preferences");
            w.WriteRawValue(PreferenceFile.Serialize(replay.Preferences), skipInputValidation: true);
            w.WriteStartArray("input");
            var last = 0L;
            foreach (var e in replay.Input.Events)
            {
                w.WriteStartArray();
                w.WriteNumberValue(e.Step - last);
                last = e.Step;
                w.WriteStringValue(Code(e.Kind));
                if (e.IsPointer)
                {
                    w.WriteNumberValue(e.X);
                    w.WriteNumberValue(e.Y);
                }
                else
                {
                    w.WriteStringValue(e.Name);
                    w.WriteNumberValue(e.Value);
                }
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteNumber("steps", replay.Steps);
            w.WriteString("line", replay.Line);
            w.WriteString("state", replay.State);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    static string Code(InputKind kind) => kind switch
    {
        InputKind.Press => "p",
        InputKind.Move => "m",
        InputKind.Release => "r",
        InputKind.Command => "c",
        _ => "a",
    };
}
