using Engine.Core;
using Engine.Physics;
using EventBusSystem;
using Game.Player;

namespace Game.Items.Galleries;

/// <summary>A special stand, an arch with a special skin on show: walking through it dresses the player in that skin for this level, for free.</summary>
public sealed class SkinPreviewSpecial : Behaviour, ITriggerHandler
{
    /// <summary>The character type of the special skins in the catalogue.</summary>
    public const int SpecialType = 3;

    /// <summary>The catalogue; the one registered at <see cref="ShopData.ResourcePath"/> when unset.</summary>
    public ShopData? shopData;

    /// <summary>The template name of the special skin.</summary>
    public string skinName = string.Empty;

    public SparkleEffect? particleSystem;

    /// <summary>Where the model stands; this object when unset.</summary>
    public Transform? modelPoint;

    public PlayerObject? skin;

    public GameObject? skinPreview;

    public void OnTriggerExit(Collider other)
    {
        if (skin is not null && other.CompareTag(PlayerBody.Tag))
        {
            var worn = skin;
            EventBus.RaiseEvent<IPlayerSkinHandler>(handler => handler.OnChangeSkinSpecial(worn));
        }
    }

    protected override void Start()
    {
        skin = SpecialSkin();
        if (skin is null)
        {
            Log.Error("The special stand \"" + Name + "\" has no special skin \"" + skinName + "\" to show.");
            return;
        }

        var point = modelPoint ?? Transform;
        skinPreview = PreviewModel.Create(skin.Prefab, point.Position, point.Rotation, point, BotSkinPreview.IdleState);
        particleSystem?.Play();
    }

    private PlayerObject? SpecialSkin()
    {
        var catalogue = shopData ?? Resources.Load<ShopData>(ShopData.ResourcePath);
        var specials = catalogue is { PlayersMain.Count: > SpecialType } ? catalogue.PlayersMain[SpecialType].Players : null;
        return specials?.Find(candidate => candidate.Key == skinName);
    }
}
