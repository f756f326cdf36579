using System.Globalization;
using System.Numerics;
using Paddy.Game;

namespace Paddy.Desktop.Input;

/// <summary>
/// A gamepad that a script plays, for tests that drive the window on a machine without a pad: with
/// PADDY_PAD_SCRIPT set to a file or a named pipe, the window reads its lines as they come, and they
/// change the pad as a player's hands would: "plug", "unplug", "down A", "up A", "stick 0.8 -0.1".
/// Button names are those of <see cref="PadButton"/>. The window reads this pad once a frame, as it
/// reads a real one, so a press is seen only if it lasts a frame.
/// </summary>
public sealed class ScriptedPad : IPadSource
{
    readonly object gate = new();
    readonly HashSet<PadButton> held = new();
    readonly HashSet<PadButton> frame = new();
    bool plugged;
    Vector2 stick;
    Vector2 frameStick;

    // A named pipe opens only once its writer does: that waits on the pad's own thread.
    ScriptedPad(string path) =>
        new Thread(() => Play(path)) { IsBackground = true, Name = "scripted pad" }.Start();

    public static ScriptedPad? FromEnvironment() =>
        Environment.GetEnvironmentVariable("PADDY_PAD_SCRIPT") is { Length: > 0 } path ? new ScriptedPad(path) : null;

    public Vector2 LeftStick => frameStick;

    public bool Poll()
    {
        lock (gate)
        {
            frame.Clear();
            frame.UnionWith(held);
            frameStick = stick;
            return plugged;
        }
    }

    public bool IsDown(PadButton button) => frame.Contains(button);

    void Play(string path)
    {
        try
        {
            using var script = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            for (var line = script.ReadLine(); line != null; line = script.ReadLine()) Apply(line);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"paddy: the pad script {path} cannot be read: {e.Message}");
        }
    }

    void Apply(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return;
        lock (gate)
        {
            switch (words[0])
            {
                case "plug": plugged = true; break;
                case "unplug":
                    plugged = false;
                    held.Clear();
                    stick = Vector2.Zero;
                    break;
                case "down" when words.Length > 1 && Enum.TryParse<PadButton>(words[1], out var b): held.Add(b); break;
                case "up" when words.Length > 1 && Enum.TryParse<PadButton>(words[1], out var b): held.Remove(b); break;
                case "stick" when words.Length > 2 && float.TryParse(words[1], CultureInfo.InvariantCulture, out var x) &&
                                  float.TryParse(words[2], CultureInfo.InvariantCulture, out var y):
                    stick = new Vector2(x, y);
                    break;
            }
        }
    }
}
