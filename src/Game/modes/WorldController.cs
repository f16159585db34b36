/*
 * Flips one flag on each change event and derives both worlds' active states from it, so they stay
 * opposite.
 */
using Engine.Core;
using EventBusSystem;

namespace Game.Modes;

/// <summary>Switches a level between its two worlds.</summary>
public sealed class WorldController : Behaviour, IWorldHandler
{
    public GameObject? firstWorld;

    public GameObject? secondWorld;

    public bool isFirstActive;

    public void OnChange()
    {
        isFirstActive = !isFirstActive;
        firstWorld?.SetActive(isFirstActive);
        secondWorld?.SetActive(!isFirstActive);
    }

    protected override void Awake() => EventBus.Subscribe(this);

    /// <summary>
    /// Sets only the flag, not the objects: the first change then hides the first world and shows
    /// the second.
    /// </summary>
    protected override void Start() => isFirstActive = true;

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
