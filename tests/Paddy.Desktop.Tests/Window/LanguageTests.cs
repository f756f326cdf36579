/*
 * Starts two headless sessions, one after the other, on one temporary data folder, so that the
 * second learns the first's choice through what was stored there. xUnit builds a new instance for
 * each row, so no row sees another's folder.
 */
using Paddy.Desktop.Cli;
using Paddy.Desktop.Run;
using Paddy.Desktop.Tests.Reliability;
using Paddy.Desktop.Tests.Window;
using Paddy.Engine;
using Paddy.Game;

namespace Paddy.Desktop.Tests;

/// <summary>The language chosen in the settings is the one the game starts in next time, unless the command line names one.</summary>
[Collection(ReliabilitySerialCollection.Name)]
public sealed class LanguageTests : IDisposable
{
    readonly string data = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData("vi", null, "vi")]
    [InlineData("vi", "en", "en")]
    public void A_stored_language_is_taken_at_the_next_start_and_the_command_line_goes_first(string stored, string? commandLine, string expected)
    {
        using (var first = GameSession.Start(new DesktopOptions { Headless = true, DataDir = data }, new SilentAudioBackend(), new Messages(TextWriter.Null, [])))
        {
            PlayerSettings.SetLanguage(first.World.Preferences, stored);
            // The first session is shut down and disposed before the second opens the same folder.
            first.World.Shutdown();
        }

        using var next = GameSession.Start(new DesktopOptions { Headless = true, DataDir = data, Language = commandLine }, new SilentAudioBackend(), new Messages(TextWriter.Null, []));

        Assert.Equal(expected, next.World.Services.Language);
        // With vi stored and en on the command line, the session runs in en while the preference
        // still reads vi.
        Assert.Equal(stored, PlayerSettings.Language(next.World.Preferences));
        next.World.Shutdown();
    }
}
