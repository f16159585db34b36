using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using EventBusSystem;
using Game.Player;

namespace Game.Modes.Collect;

/// <summary>
/// A small round map in a corner of the HUD, centred on the player and turned with the camera
/// (what lies ahead on screen lies up on the map): a dot for every character not yet collected,
/// and for one beyond the map's reach a dot on its rim, in its direction, so the way to the last
/// few is never a search of an empty map.
/// </summary>
public sealed class CollectableMiniMap : Behaviour, IMainCameraHandler
{
    public CollectableController? controller;

    /// <summary>The map's round frame; the dots move over it.</summary>
    public UiRect? frame;

    /// <summary>One dot for each character the race can place, in the order they were placed.</summary>
    public List<Image> dots = [];

    /// <summary>Metres from the player to the map's rim.</summary>
    public float range = 45f;

    public Color nearColor = Color.FromBytes(255, 214, 64);

    /// <summary>The colour of a dot on the rim, standing for a character further away.</summary>
    public Color farColor = Color.FromBytes(255, 120, 80);

    /// <summary>The player's body; found when the camera is told, unless set.</summary>
    public Transform? player;

    public Camera? viewCamera;

    public void OnSet(Camera mainCamera)
    {
        viewCamera = mainCamera;
        player ??= FindPlayer();
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    protected override void LateUpdate()
    {
        if (controller is null || frame is null || EngineObject.IsMissing(player) || EngineObject.IsMissing(viewCamera))
        {
            return;
        }

        var forward = viewCamera!.Transform.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 0.0001f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var centre = player!.Position;
        var radius = frame.SizeDelta.X / 2f;
        var spawned = controller.spawned;
        for (var i = 0; i < dots.Count; i++)
        {
            var dot = dots[i];
            var shown = i < spawned.Count && !spawned[i].isCollected;
            if (dot.GameObject.ActiveSelf != shown)
            {
                dot.GameObject.SetActive(shown);
            }

            if (shown)
            {
                Place(dot, spawned[i].Transform.Position - centre, right, forward, radius);
            }
        }
    }

    /// <summary>Puts <paramref name="dot"/> where <paramref name="offset"/> from the player lies on the map, or on its rim.</summary>
    private void Place(Image dot, Vector3 offset, Vector3 right, Vector3 forward, float radius)
    {
        var across = new Vector2(Vector3.Dot(offset, right), Vector3.Dot(offset, forward)) * (radius / range);
        var isFar = across.Length() > radius;
        if (isFar)
        {
            across = Vector2.Normalize(across) * radius;
        }

        dot.Color = isFar ? farColor : nearColor;
        // Up the map is ahead; the canvas counts downwards.
        dot.Rect.AnchoredPosition = new Vector2(across.X, -across.Y);
    }

    private Transform? FindPlayer()
    {
        var roots = new List<GameObject>();
        GameObject.Scene.GetRootGameObjects(roots);
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponentInChildren<PlayerInit>()?.playerStateMachine is { } body)
            {
                return body.Transform;
            }
        }

        return null;
    }
}
