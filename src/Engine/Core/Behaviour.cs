using System.Collections;

namespace Engine.Core;

/// <summary>
/// A component with a life the engine drives. In order: Awake when its object is first active
/// (at creation, instantiation or scene build); OnEnable each time it becomes enabled and
/// active; Start once, before its first Update or FixedUpdate; then every physics step
/// FixedUpdate and every frame Update and LateUpdate; OnDisable when it stops being enabled and
/// active; OnDestroy at the end of the frame it is destroyed in. A type is scheduled for
/// Update, FixedUpdate or LateUpdate only if it overrides them. Routines started on a
/// behaviour stop when its object is deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal BehaviourTraits Traits { get; }

    internal bool HasStarted { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsLive { get; set; }

    protected Behaviour()
    {
        Traits = BehaviourTraits.Of(GetType());
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Runtime.Current.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Runs <paramref name="routine"/> to its first wait now, then resumes it as it asks.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Runtime.Current.Routines.StopAll(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal override void RunAwake() => Run(LifecyclePhase.Awake);

    internal override void RunOnDestroy() => Run(LifecyclePhase.OnDestroy);

    /// <summary>Calls one lifecycle method; a failing behaviour must not stop the frame for every other one.</summary>
    internal void Run(LifecyclePhase phase, bool paused = false)
    {
        try
        {
            switch (phase)
            {
                case LifecyclePhase.Awake:
                    Awake();
                    break;
                case LifecyclePhase.OnEnable:
                    OnEnable();
                    break;
                case LifecyclePhase.Start:
                    Start();
                    break;
                case LifecyclePhase.FixedUpdate:
                    FixedUpdate();
                    break;
                case LifecyclePhase.Update:
                    Update();
                    break;
                case LifecyclePhase.LateUpdate:
                    LateUpdate();
                    break;
                case LifecyclePhase.OnDisable:
                    OnDisable();
                    break;
                case LifecyclePhase.OnDestroy:
                    OnDestroy();
                    break;
                case LifecyclePhase.ApplicationPause:
                    OnApplicationPause(paused);
                    break;
                case LifecyclePhase.ApplicationQuit:
                    OnApplicationQuit();
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(phase));
            }
        }
        catch (Exception e)
        {
            Log.Error(GetType().Name + "." + phase + " on \"" + Name + "\" failed: ", e);
        }
    }
}
