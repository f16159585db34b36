using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>A fresh headless engine, and with it a game with no state of its own yet, for one test.</summary>
internal sealed class GameTestHost : IDisposable
{
    public GameTestHost(string? dataPath = null)
    {
        Host = new HeadlessHost(dataPath);
        Host.Runtime.SystemLanguage = "en";
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();
}
