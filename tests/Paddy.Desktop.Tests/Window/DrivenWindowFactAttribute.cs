namespace Paddy.Desktop.Tests.Window;

/// <summary>A test that drives the real window on a virtual display of its own; without Xvfb and xdotool it reports itself skipped.</summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public DrivenWindowFactAttribute()
    {
        var missing = new[] { "Xvfb", "xdotool" }.Where(tool => !DrivenWindow.OnPath(tool)).ToArray();
        if (missing.Length > 0) Skip = $"{string.Join(" and ", missing)} missing (.ci/run installs them)";
    }
}
