using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using EventBusSystem;
using Game.Items;
using Game.Items.Galleries;
using Game.Player;
using Game.UI;

namespace Game.Modes.Collect;

/// <summary>
/// A character standing on the map in one of the race's skins. The player collects it by
/// touching it: it sounds, may dress the player in its skin, is caged or shrinks away, and the
/// race counts it. It is collected once, however often it is touched.
/// </summary>
public sealed class CollectableSkin : Behaviour, ITriggerHandler
{
    /// <summary>Seconds the cage takes to close over it, or it takes to shrink away.</summary>
    public const float VanishSeconds = 1f;

    public const string IdleState = "Idle";

    public Template? particlePrefab;

    public SimpleSound? collectSound;

    public GameObject? cage;

    /// <summary>A collected character stays, caged, instead of vanishing.</summary>
    public bool isCage;

    /// <summary>The pointer over it; hidden once it is collected.</summary>
    public GameObject? arrowUI;

    /// <summary>Its proximity object; hidden once it is collected.</summary>
    public GameObject? rangeCheck;

    /// <summary>Collecting it dresses the player in its skin for this visit.</summary>
    public bool isChangeSkin = true;

    public PlayerObject? currentPlayerObject;

    public bool isCollected;

    /// <summary>The character model in its skin.</summary>
    public GameObject? model;

    /// <summary>Puts a model of <paramref name="player"/>'s skin here, as this object's child.</summary>
    public void Init(PlayerObject player)
    {
        currentPlayerObject = player;
        model = PreviewModel.Create(player.Prefab, Transform.Position, Transform.Rotation, Transform, IdleState);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!isCollected && other.CompareTag(PlayerBody.Tag))
        {
            Collect();
        }
    }

    /// <summary>Takes this character, as the player's touch does.</summary>
    public void Collect()
    {
        if (isCollected)
        {
            return;
        }

        isCollected = true;
        if (collectSound is not null)
        {
            SoundController.InstanceOrNull?.PlayCreateSound(collectSound);
        }

        if (isChangeSkin && currentPlayerObject is { } skin)
        {
            EventBus.RaiseEvent<IPlayerSkinHandler>(handler => handler.OnChangeSkinSpecial(skin));
        }

        if (isCage && cage is not null)
        {
            CloseCage(cage);
        }
        else
        {
            Transform.TweenScale(Vector3.Zero, VanishSeconds).SetUpdate(TweenClock.Fixed).SetLink(GameObject)
                .OnComplete(() => GameObject.SetActive(false));
        }

        arrowUI?.SetActive(false);
        rangeCheck?.SetActive(false);
        EventBus.RaiseEvent<ICollectableSkinHandler>(static handler => handler.OnCollect());
        particlePrefab?.Instantiate(Transform.Position, Transform.Rotation);
    }

    private void CloseCage(GameObject closing)
    {
        closing.Transform.LocalScale = Vector3.Zero;
        closing.SetActive(true);
        closing.Transform.TweenScale(Vector3.One, VanishSeconds).SetUpdate(TweenClock.Fixed).SetLink(closing);
    }
}
