using System.Globalization;
using System.Net.Sockets;

namespace Engine.Hosting;

/// <summary>
/// Tells whether a window can be opened here. raylib ends the process with a segfault when it
/// cannot reach a display, so a host asks this before its first raylib call.
/// </summary>
public static class DisplayProbe
{
    private const int X11TcpBasePort = 6000;

    // The first byte of the X server's reply to a connection setup.
    private const byte SetupFailed = 0;
    private const byte SetupSuccess = 1;
    private const byte SetupAuthenticate = 2;

    // Long enough for a live server on a busy machine to answer; only a silent one costs the wait.
    private static readonly TimeSpan SetupTimeout = TimeSpan.FromSeconds(2);

    /// <summary>
    /// True when an X server answers at the display named by DISPLAY; <paramref name="reason"/> says
    /// which display was found, or why there is none.
    /// </summary>
    public static bool HasDisplay(out string reason)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            // Windows and macOS always give a desktop session a display.
            reason = "desktop session";
            return true;
        }

        return HasDisplay(
            Environment.GetEnvironmentVariable("DISPLAY"),
            Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"),
            out reason);
    }

    /// <summary>
    /// True when an X server answers at the display named like "<c>:99</c>", "<c>unix:0.0</c>" or
    /// "<c>host:1</c>": a local display through its socket, a remote one over TCP, each within a
    /// short time-out. Answering means replying to the X protocol's connection setup, since raylib
    /// crashes just the same on a socket that accepts and then is no X server (a dead ssh forward).
    /// </summary>
    public static bool CanReachX11(string display, out string reason)
    {
        if (!TryParseX11(display, out var host, out var number))
        {
            reason = "DISPLAY \"" + display + "\" is not of the form [host]:number[.screen]";
            return false;
        }

        if (host.Length == 0)
        {
            var socketPath = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);

            // Xlib also tries the abstract socket of the same name: it is all a sandbox with its own /tmp sees.
            using var local = ConnectUnix(socketPath) ?? ConnectUnix("\0" + socketPath);
            return Judge(local, display, "on " + socketPath, out reason);
        }

        var port = X11TcpBasePort + number;
        if (port > ushort.MaxValue)
        {
            reason = "DISPLAY " + display + " names a display number past the TCP port range";
            return false;
        }

        using var remote = ConnectTcp(host, port);
        return Judge(remote, display, "on " + host + " port " + port.ToString(CultureInfo.InvariantCulture), out reason);
    }

    /// <summary>The decision on given variables, so it can be checked without changing the process environment.</summary>
    internal static bool HasDisplay(string? x11Display, string? waylandDisplay, out string reason)
    {
        if (!string.IsNullOrEmpty(x11Display))
        {
            return CanReachX11(x11Display, out reason);
        }

        // The GLFW inside the shipped raylib speaks X11 only: a Wayland session serves it through XWayland, which sets DISPLAY.
        reason = string.IsNullOrEmpty(waylandDisplay)
            ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
            : "WAYLAND_DISPLAY is set but DISPLAY is not, and the window needs X11 (XWayland)";
        return false;
    }

    /// <summary>Splits "[protocol/][host]:number[.screen]"; a local display comes back with an empty host.</summary>
    private static bool TryParseX11(string display, out string host, out int number)
    {
        host = "";
        number = 0;
        var colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return false;
        }

        var displayPart = display.AsSpan(colon + 1);
        var dot = displayPart.IndexOf('.');
        if (dot >= 0)
        {
            displayPart = displayPart[..dot];
        }

        if (!int.TryParse(displayPart, NumberStyles.None, CultureInfo.InvariantCulture, out number))
        {
            return false;
        }

        var hostPart = display[..colon];
        var slash = hostPart.IndexOf('/', StringComparison.Ordinal);
        var protocol = slash >= 0 ? hostPart[..slash] : "";
        hostPart = slash >= 0 ? hostPart[(slash + 1)..] : hostPart;
        var isLocal = hostPart.Length == 0 || hostPart == "unix" || protocol == "unix";
        host = isLocal ? "" : hostPart;
        return true;
    }

    private static bool Judge(Socket? connection, string display, string where, out string reason)
    {
        if (connection is null)
        {
            reason = "nothing accepts connections " + where + " for DISPLAY " + display;
            return false;
        }

        if (!AnswersAsXServer(connection))
        {
            reason = "what listens " + where + " for DISPLAY " + display + " does not answer as an X server";
            return false;
        }

        reason = "X11 display " + display;
        return true;
    }

    /// <summary>
    /// Sends the X connection setup (little-endian, protocol 11.0, no authorisation) and reads the
    /// reply's head. A refusal counts too: the server is there, and Xlib brings the cookie it asks for.
    /// </summary>
    private static bool AnswersAsXServer(Socket connection)
    {
        ReadOnlySpan<byte> setup = [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        Span<byte> reply = stackalloc byte[8];
        try
        {
            connection.SendTimeout = (int)SetupTimeout.TotalMilliseconds;
            connection.ReceiveTimeout = (int)SetupTimeout.TotalMilliseconds;
            connection.Send(setup);
            for (var read = 0; read < reply.Length;)
            {
                var received = connection.Receive(reply[read..]);
                if (received == 0)
                {
                    return false;
                }

                read += received;
            }
        }
        catch (SocketException)
        {
            return false;
        }

        var majorVersion = reply[2] | (reply[3] << 8);
        return reply[0] switch
        {
            SetupFailed or SetupSuccess => majorVersion == 11,
            SetupAuthenticate => true,
            _ => false,
        };
    }

    private static Socket? ConnectUnix(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }

    private static Socket? ConnectTcp(string host, int port)
    {
        using var timeout = new CancellationTokenSource(SetupTimeout);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.ConnectAsync(host, port, timeout.Token).AsTask().GetAwaiter().GetResult();
            return socket;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            socket.Dispose();
            return null;
        }
    }
}
