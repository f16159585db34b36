using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Modes.ColorTrap;

/// <summary>
/// The way from a colour-trap floor on to the next stage: a bridge that rises into place once the
/// player has stood on the floor through <see cref="cyclesToOpen"/> drops. Watching from the
/// start platform earns nothing; only a cycle ended with the player on the floor counts.
/// </summary>
public sealed class ColorTrapWayOn : Behaviour
{
    public const float RiseSeconds = 1.2f;

    /// <summary>How far below its place the bridge waits.</summary>
    public const float RiseFrom = 14f;

    public int cyclesToOpen = 3;

    public int survivedCycles;

    /// <summary>The bridge to the next stage, hidden until the way opens.</summary>
    public GameObject? bridge;

    /// <summary>The way over the bridge to the next start plate, in order.</summary>
    public List<Transform> route = [];

    /// <summary>The player is on the floor now (told by the floor's range check).</summary>
    public bool isPlayerOnFloor;

    private Vector3 bridgePlace;

    public bool IsOpen { get; private set; }

    public void OnPlayerEntersFloor() => isPlayerOnFloor = true;

    public void OnPlayerLeavesFloor() => isPlayerOnFloor = false;

    /// <summary>A cycle's stop phase is over: the player standing on the floor now has survived it.</summary>
    public void OnCycleEnd()
    {
        if (IsOpen || !isPlayerOnFloor)
        {
            return;
        }

        survivedCycles++;
        if (survivedCycles >= cyclesToOpen)
        {
            Open();
        }
    }

    protected override void Awake()
    {
        if (bridge is null)
        {
            return;
        }

        bridgePlace = bridge.Transform.Position;
        bridge.SetActive(false);
    }

    private void Open()
    {
        IsOpen = true;
        Log.Info("[Map] The way on from " + Name + " is open after " + survivedCycles + " cycles.");
        if (bridge is null)
        {
            return;
        }

        bridge.Transform.Position = bridgePlace - new Vector3(0f, RiseFrom, 0f);
        bridge.SetActive(true);
        bridge.Transform.TweenPosition(bridgePlace, RiseSeconds).SetEase(Ease.OutBack).SetLink(bridge);
    }
}
