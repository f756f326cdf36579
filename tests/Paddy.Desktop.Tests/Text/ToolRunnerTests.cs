/*
 * Runs real programs through ToolRunner.Run. Output comes back only after a successful exit within
 * the time limit; an absent program, a failing one and a 30 s sleep cut off at 100 ms all give
 * null.
 */
using Paddy.Desktop.Text;

namespace Paddy.Desktop.Tests.Text;

public sealed class ToolRunnerTests
{
    // Arguments reach the program as given: no shell splits or expands them.
    [Theory]
    [InlineData("echo", new[] { "two  spaces", "$HOME", "*" }, 5000, "two  spaces $HOME *\n")]
    [InlineData("paddy-no-such-program", new string[0], 5000, null)]
    [InlineData("false", new string[0], 5000, null)]
    [InlineData("sleep", new[] { "30" }, 100, null)]
    public void Returns_output_only_from_a_program_that_ran_and_succeeded(
        string program, string[] arguments, int timeoutMs, string? expected)
    {
        Assert.Equal(expected, ToolRunner.Run(program, arguments, TimeSpan.FromMilliseconds(timeoutMs)));
    }
}
