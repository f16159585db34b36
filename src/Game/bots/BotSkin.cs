using Engine.Animation;
using Engine.Core;
using Engine.Storage;
using Game.Items;
using Game.Player;

namespace Game.Bots;

/// <summary>Dresses a bot in a random look of the player's body style, never the player's own skin.</summary>
public sealed class BotSkin : Behaviour
{
    /// <summary>The looks to draw from; the catalogue registered at <see cref="SkinsData.ResourcePath"/> when unset.</summary>
    public SkinsData? skins;

    /// <summary>
    /// Creates a random model at the bot's pose, under the bot unless <paramref name="isGlobal"/>,
    /// and returns the animator found on it or on its first child; null when there is no look to give.
    /// </summary>
    public Animator? SetNewSkin(bool isGlobal)
    {
        var catalogue = skins ?? Resources.Load<SkinsData>(SkinsData.ResourcePath);
        if (catalogue is null)
        {
            Log.Warning("[Bots] No bot looks are registered; \"" + Name + "\" runs without a body.");
            return null;
        }

        var playerSkin = Preferences.GetString(SkinPreferences.CurrentPlayer).Replace(Template.CloneSuffix, string.Empty, StringComparison.Ordinal);
        var look = catalogue.GetRandomSkin(StyleOf(Preferences.GetInt(SkinPreferences.PlayerType)), playerSkin);
        if (look is null)
        {
            return null;
        }

        var model = look.Instantiate(Transform.Position, Transform.Rotation, isGlobal ? null : Transform);
        var animator = model.GetComponent<Animator>();
        if (animator is null && model.Transform.ChildCount > 0)
        {
            animator = model.Transform.GetChild(0).GameObject.GetComponent<Animator>();
        }

        return animator;
    }

    private static SkinsData.Type StyleOf(int playerType) => playerType switch
    {
        2 => SkinsData.Type.Sausage,
        1 => SkinsData.Type.Cube,
        _ => SkinsData.Type.Roblox,
    };
}
