/*
 * Checks how DisplayProbe decides whether an X11 display can be reached, and the reason it gives
 * if not. The TCP tests open a loopback listener, turn its port into a display name with
 * DisplayOnPort and, where a reply is wanted, let AnswerOnce play the server while the probe runs.
 * The other tests need no listener and pass display names straight in.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Engine.Hosting;

namespace Engine.Tests.Window;

public sealed class DisplayProbeTests
{
    /// <summary>
    /// The last row is out of range: TCP displays listen on 6000 plus their number, and 66000 is no
    /// valid port.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("localhost")]
    [InlineData(":x")]
    [InlineData(":-1")]
    [InlineData(":987")]
    [InlineData("unix:987.0")]
    [InlineData("localhost:60000")]
    public void Malformed_or_absent_displays_are_not_reachable(string display)
    {
        Assert.False(DisplayProbe.CanReachX11(display, out var reason));
        Assert.Contains(display, reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// An X server's reply starts with 0, 1 or 2, so the S that opens the SSH greeting gives it
    /// away.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 0, 11, 0, 0, 0, 0, 0 }, true)]
    [InlineData(new byte[] { 0, 22, 11, 0, 0, 0, 0, 0 }, true)]
    [InlineData(new byte[] { 2, 0, 0, 0, 0, 0, 0, 0 }, true)]
    [InlineData(new byte[] { (byte)'S', (byte)'S', (byte)'H', (byte)'-', (byte)'2', (byte)'.', (byte)'0', (byte)'-' }, false)]
    [InlineData(new byte[0], false)]
    [InlineData(null, false)]
    public async Task A_tcp_display_counts_only_when_what_listens_answers_as_an_X_server(byte[]? reply, bool expected)
    {
        // Replies: accepted; refused for want of a cookie (the server is there); asked to authenticate;
        // another protocol's greeting; closed without a word; and (null) never a word at all.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started, so this must come before DisplayOnPort.
        listener.Start();
        // Runs as its own task because CanReachX11 blocks this one until it has its answer.
        var server = Task.Run(() => AnswerOnce(listener, reply));

        var reachable = DisplayProbe.CanReachX11(DisplayOnPort(listener), out var reason);

        Assert.True(expected == reachable, reason);
        // Brings out any exception from the server side, and the limit keeps a probe that never
        // connects from hanging the test.
        await server.WaitAsync(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void A_tcp_display_with_nothing_on_its_port_is_not_reachable()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var display = DisplayOnPort(listener);
        // Starting and stopping yields a port that was free a moment ago, so a connection to it is
        // refused.
        listener.Stop();

        Assert.False(DisplayProbe.CanReachX11(display, out var reason));
        Assert.Contains("nothing accepts connections", reason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData("", "wayland-0", "needs X11")]
    public void Without_an_X_display_there_is_no_display_even_under_Wayland(string? x11Display, string? waylandDisplay, string expectedReason)
    {
        Assert.False(DisplayProbe.HasDisplay(x11Display, waylandDisplay, out var reason));
        Assert.Contains(expectedReason, reason, StringComparison.Ordinal);
    }

    private static string DisplayOnPort(TcpListener listener) =>
        "127.0.0.1:" + (((IPEndPoint)listener.LocalEndpoint).Port - 6000).ToString(CultureInfo.InvariantCulture);

    /// <summary>Takes one connection, reads the 12-byte connection setup, then sends <paramref name="reply"/> and hangs up; null stays silent.</summary>
    private static async Task AnswerOnce(TcpListener listener, byte[]? reply)
    {
        using var client = await listener.AcceptSocketAsync();
        var setup = new byte[12];
        for (var read = 0; read < setup.Length;)
        {
            // TCP may deliver the 12 bytes in pieces, so reading goes on where the last piece
            // ended; 0 bytes means the probe has hung up.
            var received = await client.ReceiveAsync(setup.AsMemory(read));
            if (received == 0)
            {
                return;
            }

            read += received;
        }

        if (reply is null)
        {
            // Outlast the probe's time-out before hanging up.
            await Task.Delay(TimeSpan.FromSeconds(1));
            return;
        }

        await client.SendAsync(reply);
        // Ends the stream, so an empty reply reaches the probe as a close without data.
        client.Shutdown(SocketShutdown.Both);
    }
}
