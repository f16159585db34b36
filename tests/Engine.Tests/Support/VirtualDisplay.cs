using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Hosting;

namespace Engine.Tests.Support;

/// <summary>
/// An X display for a child process that opens a window: the session's own when it has a
/// reachable one, otherwise a private Xvfb that lives until <see cref="Dispose"/>.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int FirstDisplayNumber = 99;
    private const int DisplayNumbersToTry = 100;
    private const int SigTerm = 15;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(5);

    private readonly Process? server;

    private VirtualDisplay(string display, Process? server)
    {
        Display = display;
        this.server = server;
    }

    /// <summary>The value for the child's DISPLAY variable.</summary>
    public string Display { get; }

    /// <exception cref="InvalidOperationException">Xvfb is needed and not installed, or it did not start.</exception>
    public static VirtualDisplay Acquire()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current) && DisplayProbe.CanReachX11(current, out _))
        {
            return new VirtualDisplay(current, null);
        }

        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            "The window tests need an X server and Xvfb is not installed: install the xvfb package (apt-get install xvfb), or set DISPLAY.");
        for (var number = FirstDisplayNumber; number < FirstDisplayNumber + DisplayNumbersToTry; number++)
        {
            if (IsTaken(number))
            {
                continue;
            }

            var started = TryStart(xvfb, number);
            if (started is not null)
            {
                return started;
            }
        }

        throw new InvalidOperationException("Xvfb found no free display from :" + FirstDisplayNumber + " on.");
    }

    public void Dispose()
    {
        if (server is null)
        {
            return;
        }

        // SIGTERM lets Xvfb remove its lock and socket; a kill would leave them behind.
        if (!server.HasExited && (Terminate(server.Id) != 0 || !server.WaitForExit(2000)))
        {
            server.Kill();
            server.WaitForExit(2000);
        }

        server.Dispose();
    }

    /// <summary>The display once its socket accepts and its lock names our server; null when another server took the number first.</summary>
    private static VirtualDisplay? TryStart(string xvfb, int number)
    {
        var display = ":" + number.ToString(CultureInfo.InvariantCulture);
        var errors = new StringBuilder();
        // Without -noreset the server resets when its last client leaves, our readiness probe
        // included, and a busy machine lets the test's program knock in the middle of the reset.
        var server = new Process
        {
            StartInfo = new ProcessStartInfo(xvfb, [display, "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset"])
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            },
        };
        server.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        server.Start();
        server.BeginErrorReadLine();
        server.BeginOutputReadLine(); // read only so its chatter stays out of the test log

        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < StartTimeout)
        {
            if (server.HasExited)
            {
                server.Dispose();
                if (IsTaken(number))
                {
                    return null;
                }

                lock (errors)
                {
                    throw new InvalidOperationException("Xvfb " + display + " exited at start: " + errors);
                }
            }

            // The lock holds the pid of the server that owns the display: a server that lost the race can still see the winner's socket.
            if (DisplayProbe.CanReachX11(display, out _) && LockOwner(number) == server.Id)
            {
                return new VirtualDisplay(display, server);
            }

            Thread.Sleep(20);
        }

        server.Kill();
        server.Dispose();
        throw new InvalidOperationException("Xvfb " + display + " did not accept connections within " + StartTimeout.TotalSeconds + " s.");
    }

    private static string LockPath(int number) => "/tmp/.X" + number.ToString(CultureInfo.InvariantCulture) + "-lock";

    /// <summary>Held by a running server; a lock whose server died is stale, and Xvfb clears it itself.</summary>
    private static bool IsTaken(int number)
    {
        var owner = LockOwner(number);
        if (owner <= 0)
        {
            return false;
        }

        try
        {
            using var process = Process.GetProcessById(owner);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static int LockOwner(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText(LockPath(number)).Trim(), CultureInfo.InvariantCulture, out var pid) ? pid : -1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return -1;
        }
    }

    /// <summary>The full path of <paramref name="program"/> on the PATH, or null when it is not installed.</summary>
    public static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var directory in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(directory, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Terminate(int pid, int signal = SigTerm);
}
