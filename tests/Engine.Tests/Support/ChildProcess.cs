using System.Diagnostics;

namespace Engine.Tests.Support;

/// <summary>
/// Runs a built .NET program as a child process (raylib allows one window per process) and
/// returns its exit code with everything it printed.
/// </summary>
public static class ChildProcess
{
    private const int TimeoutMs = 90_000;

    /// <param name="display">The X display to give it; null leaves the environment as it is.</param>
    public static (int ExitCode, string Output) RunDll(string dllPath, string? display, params string[] arguments)
    {
        Assert.True(File.Exists(dllPath), "The program is not built at " + dllPath + ".");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [dllPath, .. arguments])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeoutMs))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail(Path.GetFileName(dllPath) + " did not finish within " + (TimeoutMs / 1000) + " s.");
        }

        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
