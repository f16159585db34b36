using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Items;
using Game.Modes;

namespace Game.Bots;

/// <summary>The colour-trap bot: a kinematic body in a random look that runs from cell to cell.</summary>
public static class SimpleBotTemplate
{
    public const string TemplateName = "Colour trap bot";

    /// <summary>Quicker than the bots' 1 m/s by default, so a bot that picks a cell near enough reaches it in time.</summary>
    public const float RunSpeed = 3f;

    /// <summary>The bot's template; its looks come from <paramref name="skins"/>, or the registered catalogue when null.</summary>
    public static Template Create(SkinsData? skins = null) => new(TemplateName, root => Build(root, skins));

    private static void Build(GameObject root, SkinsData? skins)
    {
        root.Tag = RaceTags.Bot;

        // Out of the ray casts, so the player's ground probe never stands on a bot's head.
        root.Layer = Layers.IgnoreRaycast;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Height = BotTemplate.Height;
        capsule.Radius = BotTemplate.Radius;
        capsule.Center = new Vector3(0f, BotTemplate.Height / 2f, 0f);
        var look = root.AddComponent<BotSkin>();
        look.skins = skins;
        var bot = root.AddComponent<BotController>();
        bot.botSkin = look;
        bot.speed = RunSpeed;
    }
}
