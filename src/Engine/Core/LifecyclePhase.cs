/*
 * Tells Behaviour.Run which callback Lifecycle wants on a behaviour.
 */
namespace Engine.Core;

internal enum LifecyclePhase
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    ApplicationPause,
    ApplicationQuit,
}
