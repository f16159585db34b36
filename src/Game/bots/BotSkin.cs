using Engine.Animation;
using Engine.Core;
using Engine.Storage;
using Game.Items;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// Dresses a bot in a random look of the player's body style, never the player's own skin.
/// A look worn under the bot is kept when the bot changes clothes, so a bot handed out again
/// puts on a look it already wore instead of building it anew.
/// </summary>
public sealed class BotSkin : Behaviour
{
    /// <summary>The looks to draw from; the catalogue registered at <see cref="SkinsData.ResourcePath"/> when unset.</summary>
    public SkinsData? skins;

    private readonly Dictionary<Template, GameObject> keptLooks = new();
    private GameObject? worn;

    /// <summary>The look worn under the bot; null when it runs bare or wears a global one.</summary>
    public GameObject? Worn => worn;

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

        var model = isGlobal ? look.Instantiate(Transform.Position, Transform.Rotation) : Wear(look);
        var animator = model.GetComponent<Animator>();
        if (animator is null && model.Transform.ChildCount > 0)
        {
            animator = model.Transform.GetChild(0).GameObject.GetComponent<Animator>();
        }

        return animator;
    }

    private GameObject Wear(Template look)
    {
        worn?.SetActive(false);
        if (keptLooks.TryGetValue(look, out var kept) && !kept.IsDestroyed)
        {
            kept.SetActive(true);
            worn = kept;
            return kept;
        }

        worn = look.Instantiate(Transform.Position, Transform.Rotation, Transform);
        keptLooks[look] = worn;
        return worn;
    }

    private static SkinsData.Type StyleOf(int playerType) => playerType switch
    {
        2 => SkinsData.Type.Sausage,
        1 => SkinsData.Type.Cube,
        _ => SkinsData.Type.Roblox,
    };
}
