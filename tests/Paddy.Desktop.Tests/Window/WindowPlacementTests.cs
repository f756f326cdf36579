using System.Drawing;
using Paddy.Desktop.Window;
using Paddy.Engine;

namespace Paddy.Desktop.Tests.Window;

public sealed class WindowPlacementTests
{
    static readonly Rectangle Main = new(0, 0, 1920, 1080);
    static readonly Rectangle Right = new(1920, 0, 1280, 1024);
    static readonly Rectangle Left = new(-1280, 0, 1280, 1024);

    static readonly WindowPlacement Centred = new(320, 180, 1280, 720);

    public static TheoryData<WindowPlacement?, Rectangle[], WindowPlacement> Cases => new()
    {
        // Nothing stored yet: the default size in the middle of the first monitor.
        { null, [Main], Centred },
        { new(100, 50, 1000, 600), [Main], new(100, 50, 1000, 600) },
        { new(2000, 100, 800, 600), [Main, Right], new(2000, 100, 800, 600) },
        { new(-1000, 100, 800, 600), [Main, Left], new(-1000, 100, 800, 600) },
        // The monitor it was on is gone: the same size, centred on the one left.
        { new(2000, 100, 800, 600), [Main], new(560, 240, 800, 600) },
        // Only a sliver, or nothing of its top edge, on any monitor.
        { new(1900, 100, 800, 600), [Main], new(560, 240, 800, 600) },
        { new(100, -200, 800, 600), [Main], new(560, 240, 800, 600) },
        { new(100, 1060, 800, 600), [Main], new(560, 240, 800, 600) },
        // Damaged numbers: a corner that would wrap round in int arithmetic, sizes too small or absurd.
        { new(int.MaxValue - 10, 0, 1280, 720), [Main], Centred },
        { new(int.MinValue + 1, int.MinValue + 1, int.MaxValue, int.MaxValue), [Main], new(0, 0, 1920, 1080) },
        { new(100, 100, 10, -5), [Main], new(100, 100, 1280, 720) },
        { new(0, 0, 5000, 4000), [Main], new(0, 0, 1920, 1080) },
        // A monitor smaller than the smallest window gets a window of its own size, never one larger than it.
        { null, [new Rectangle(0, 0, 600, 300)], new(0, 0, 600, 300) },
        { null, [new Rectangle(0, 0, 320, 240)], new(0, 0, 320, 240) },
        { new(10, 10, 1280, 720), [new Rectangle(0, 0, 320, 240)], new(10, 10, 320, 240) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_stored_placement_is_used_only_where_the_player_can_see_and_grab_the_window(
        WindowPlacement? stored, Rectangle[] monitors, WindowPlacement expected)
    {
        Assert.Equal(expected, WindowPlacement.Fit(stored, monitors));
    }

    [Fact]
    public void A_placement_is_read_back_only_when_every_part_of_it_is_a_number()
    {
        var prefs = new PreferenceStore(new MemoryPreferenceStorage());
        Assert.Null(WindowPlacement.Stored(prefs));

        new WindowPlacement(-40, 30, 800, 600).Store(prefs);
        Assert.Equal(new WindowPlacement(-40, 30, 800, 600), WindowPlacement.Stored(prefs));

        prefs.SetString(WindowPlacement.WidthKey, "wide");
        Assert.Null(WindowPlacement.Stored(prefs));
        prefs.DeleteKey(WindowPlacement.WidthKey);
        Assert.Null(WindowPlacement.Stored(prefs));
    }
}
