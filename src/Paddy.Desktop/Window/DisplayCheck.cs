using System.Globalization;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Paddy.Desktop.Window;

/// <summary>
/// Whether a window can be asked for at all, found out before anything native is touched: without a
/// display that answers, the window library takes the whole process down instead of failing.
/// </summary>
public static partial class DisplayCheck
{
    public const string NoDisplay = "no display: set DISPLAY or run with --headless";

    /// <summary>A one-line problem, or null when a window may be opened.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        // Windows and macOS always have a desktop to open on.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // NOTE: the window library is built for X11 alone, so a Wayland session serves through XWayland's DISPLAY.
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? NoDisplay
                : $"{NoDisplay} (the window opens through X11: under Wayland it needs XWayland's DISPLAY)";
        }
        return Answers(display) ? null : $"no display: nothing answers on DISPLAY={display}; set DISPLAY or run with --headless";
    }

    // host:number.screen, where an empty host or "unix" means the local sockets.
    [GeneratedRegex(@"^(?<host>[^:/]*):(?<number>\d+)(\.\d+)?$")]
    private static partial Regex DisplayName();

    /// <summary>False only when the display is one we know how to reach and nothing takes the connection.</summary>
    static bool Answers(string display)
    {
        var m = DisplayName().Match(display);
        if (!m.Success || !int.TryParse(m.Groups["number"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return true;
        var host = m.Groups["host"].Value;
        if (host is "" or "unix")
        {
            var socket = $"/tmp/.X11-unix/X{number}";
            // A server on Linux also listens on an abstract socket of that name, which a sandbox may leave as the only way in.
            return Connects(new UnixDomainSocketEndPoint(socket)) || (OperatingSystem.IsLinux() && Connects(new UnixDomainSocketEndPoint("\0" + socket)));
        }
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(3));
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    static bool Connects(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
