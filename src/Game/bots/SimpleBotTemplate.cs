using Engine.Core;
using Game.Items;

namespace Game.Bots;

/// <summary>The colour-trap bot: a bot's body in a random look that runs from cell to cell.</summary>
public static class SimpleBotTemplate
{
    public const string TemplateName = "Colour trap bot";

    /// <summary>Quicker than the bots' 1 m/s by default, so a bot that picks a cell near enough reaches it in time.</summary>
    public const float RunSpeed = 3f;

    /// <summary>The bot's template; its looks come from <paramref name="skins"/>, or the registered catalogue when null.</summary>
    public static Template Create(SkinsData? skins = null) => new(TemplateName, root =>
    {
        var look = BotTemplate.Body(root, skins).Look;
        var bot = root.AddComponent<BotController>();
        bot.botSkin = look;
        bot.speed = RunSpeed;
    });
}
