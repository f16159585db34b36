using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Support;

/// <summary>A fresh headless engine and a reset game process, for one test.</summary>
internal sealed class GameTestHost : IDisposable
{
    public GameTestHost(string? dataPath = null)
    {
        GameProcess.Reset();
        Host = new HeadlessHost(dataPath);
        Host.Runtime.SystemLanguage = "en";
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GameProcess.Reset();
    }
}
