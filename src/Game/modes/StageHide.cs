using Engine.Core;
using EventBusSystem;
using Game.Monetisation;

namespace Game.Modes;

/// <summary>Hides part of the scene while the countdown before a checkpoint ad runs.</summary>
public sealed class StageHide : Behaviour, IAdOnStageHandler
{
    public GameObject? parent;

    public void OnStart() => parent?.SetActive(false);

    public void OnStep(int step)
    {
    }

    public void OnFinish() => parent?.SetActive(true);

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
