using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Items;
using Game.Modes;

namespace Game.Bots;

/// <summary>The bot a race spawns: a kinematic body the start plates and hazards can see, a look and a runner.</summary>
public static class BotTemplate
{
    public const string TemplateName = "Bot";

    /// <summary>A little shorter than the player, whose jump clears it.</summary>
    public const float Height = 1.8f;

    public const float Radius = 0.4f;

    /// <summary>The bot's template; its looks come from <paramref name="skins"/>, or the registered catalogue when null.</summary>
    public static Template Create(SkinsData? skins = null) => new(TemplateName, root => Build(root, skins));

    /// <summary>What every bot is made of: the "Bot" tag, a kinematic body with its capsule, and its looks from <paramref name="skins"/>.</summary>
    internal static (BotSkin Look, CapsuleCollider Capsule) Body(GameObject root, SkinsData? skins)
    {
        root.Tag = RaceTags.Bot;

        // Out of the ray casts, so the player's ground probe never stands on a bot's head.
        root.Layer = Layers.IgnoreRaycast;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Height = Height;
        capsule.Radius = Radius;
        capsule.Center = new Vector3(0f, Height / 2f, 0f);
        var look = root.AddComponent<BotSkin>();
        look.skins = skins;
        return (look, capsule);
    }

    private static void Build(GameObject root, SkinsData? skins)
    {
        var (look, capsule) = Body(root, skins);
        var bot = root.AddComponent<AdvancedBot>();
        bot.botSkin = look;
        bot.botCollider = capsule;
    }
}
