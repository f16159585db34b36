using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace VentraCore;

/// <summary>
/// Base of every concrete module <typeparamref name="T"/>: the singleton, its start-up report
/// to the manager and the measured start-up time.
/// </summary>
public abstract class ModuleInstance<T> : Module
    where T : ModuleInstance<T>
{
    private Stopwatch? sw;

    /// <summary>The module; reachable from the moment it registers, while its start-up may still run.</summary>
    public static T Instance => Slot.Module ?? throw new InvalidOperationException(
        "You trying to get access. before the initialization of module " + typeof(T).Name + " completed");

    /// <summary>The module when it has registered; for callers that may run before start-up, or after the engine has stopped.</summary>
    public static T? InstanceOrNull => Runtime.IsRunning ? Slot.Module : null;

    public static bool Initialized() => Slot.Initialized;

    // The running engine's module of this class: a fresh engine starts without one.
    private static Registration Slot => Runtime.Current.Services.Get<Registration>();

    public override void Initialize()
    {
        sw = Stopwatch.StartNew();
        Log.Info(typeof(T).Name + " start initialize...");
        var slot = Slot;
        if (slot.Module is not null)
        {
            return;
        }

        if (Transform.Parent is not null)
        {
            throw new InvalidOperationException("Singleton must be 1 in hierarchy");
        }

        slot.Module = (T)this;
        GameObject.DontDestroyOnLoad();
        Init();
        StartCoroutine(ReportWhenReady());
    }

    public void MarkAsInitialized()
    {
        if (needParallelInit)
        {
            Log.Info("PARALLEL INIT COMPLETE");
        }

        if (sw is null)
        {
            Log.Info("NULL SW :" + Environment.StackTrace);
        }
        else
        {
            sw.Stop();
            commonInitTime += sw.Elapsed.TotalSeconds;
        }

        var elapsed = sw?.Elapsed.TotalSeconds ?? 0;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{typeof(T).Name} initialized! {elapsed:0.0######}s   total : {commonInitTime:0.0######}s"));
        Slot.Initialized = true;
    }

    protected override void Init() => Log.Error("Not developed yet");

    private IEnumerator ReportWhenReady()
    {
        if (needParallelInit)
        {
            yield return new WaitForSeconds(1f);
        }
        else
        {
            yield return new WaitUntil(static () => Slot.Initialized);
        }

        ModuleManager.OnInitialized?.Invoke(this);
    }

    private sealed class Registration
    {
        public T? Module { get; set; }

        public bool Initialized { get; set; }
    }
}
