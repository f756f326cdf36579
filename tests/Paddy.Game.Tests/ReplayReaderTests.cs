/*
 * Feeds ReplayJson.Parse damaged replays and checks that it returns no replay and a fault saying
 * what is wrong. Good writes a small valid replay with the game's own writer, With swaps one piece
 * of its bytes, and Refused pairs each damaged copy with the start of the expected fault. Parse
 * reports through the pair it returns, so an exception fails the test.
 */
using System.Numerics;
using System.Text;
using Paddy.Engine;

namespace Paddy.Game.Tests;

/// <summary>The replay reader refuses whatever is not a whole replay with one line of its own, and never throws; cases found by fuzzing among them.</summary>
public class ReplayReaderTests
{
    static byte[] Good()
    {
        var prefs = new PreferenceData();
        prefs.Ints["Level"] = 3;
        prefs.Strings["name"] = "lúa";
        return Encoding.UTF8.GetBytes(ReplayJson.Write(new BattleReplay
        {
            GameVersion = "1.0.0", DataHash = "0123456789abcdef", Campaign = "", Endless = false, Level = 2, Plants = [0, 1, 2, 3, 4],
            Seed = 5, Draws = 7, TimeScale = 1, Preferences = prefs,
            Input = new InputTape(Vector2.Zero, false, true, [InputEvent.Pointer(3, InputKind.Press, 10, 20), InputEvent.Command(4, "key", 1)]),
            Steps = 100, Line = "{}", State = "abc",
        }));
    }

    /// <summary>The good replay with the first <paramref name="text"/> replaced by <paramref name="bytes"/>.</summary>
    static byte[] With(string text, byte[] bytes)
    {
        var good = Good();
        var at = good.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text));
        // The text must stand in the output exactly as given, spacing included; if the writer's
        // form changes, the case stops here and names the text.
        Assert.True(at >= 0, text);
        // Offsets are in bytes, not characters: "lú" is two characters but three bytes.
        return [.. good[..at], .. bytes, .. good[(at + Encoding.UTF8.GetByteCount(text))..]];
    }

    /// <summary>
    /// Putting 0xC3 for "lú" leaves a lead byte followed by a plain "a", which is not valid UTF-8.
    /// 1e39 is well-formed JSON but above the largest float, about 3.4e38. Taking out "line" takes
    /// its comma too, so the JSON stays well formed and the fault is the missing field.
    /// </summary>
    public static TheoryData<byte[], string> Refused => new()
    {
        { With("\"1.0.0\"", [(byte)'"', 0xFF, 0xFE, (byte)'"']), "is damaged: a text in it is not UTF-8" },
        { With("l\u00fa", [0xC3]), "is damaged: its preferences are not in the preference file's form" },
        { [.. Good(), .. "{\"replay\":1}"u8.ToArray()], "is damaged: it is not well-formed JSON of a replay" },
        { With("\"steps\":100", Encoding.UTF8.GetBytes("\"steps\":1.5")), "is damaged: its steps holds something other than a whole number" },
        { With("\"seed\":5", Encoding.UTF8.GetBytes("\"seed\":\"5\"")), "is damaged: its seed holds something other than a whole number" },
        { With("\"endless\":false", Encoding.UTF8.GetBytes("\"endless\":0")), "is damaged: its endless holds something other than true or false" },
        { With("\"timeScale\":1", Encoding.UTF8.GetBytes("\"timeScale\":1e39")), "is damaged: its timeScale holds" },
        { With("\"line\":\"{}\",", []), "is damaged: its line is missing" },
        { With("[3,\"p\",10,20]", Encoding.UTF8.GetBytes("[3,\"p\",\"10\",20]")), "is damaged: input 0 holds something other than a number" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void What_is_not_a_whole_replay_is_refused_in_the_games_own_words(byte[] bytes, string fault)
    {
        var (replay, said) = ReplayJson.Parse(bytes);

        Assert.Null(replay);
        Assert.StartsWith(fault, said);
    }

    [Fact]
    public void A_whole_replay_with_whitespace_after_it_reads_back_as_written()
    {
        var (replay, fault) = ReplayJson.Parse([.. Good(), .. "\n  \n"u8.ToArray()]);

        Assert.Null(fault);
        // Writing the replay out again and comparing the text checks all that the writer puts out,
        // without comparing objects field by field.
        Assert.Equal(Encoding.UTF8.GetString(Good()), ReplayJson.Write(replay!));
    }
}
