using Engine.Core;

namespace Game.Items;

/// <summary>The pools of character models bots draw their looks from, one per body style.</summary>
public sealed class SkinsData
{
    public const string ResourcePath = "Catalogue/SkinsData";

    public List<SkinGroup> skins = [];

    /// <summary>
    /// A model for a bot of style <paramref name="type"/>: any of that style's pool but the
    /// player's own skin, each equally likely; null when the pool holds nothing else.
    /// </summary>
    public Template? GetRandomSkin(Type type, string playerSkinName)
    {
        var group = GroupOf(type);
        var candidates = 0;
        for (var i = 0; i < group.list.Count; i++)
        {
            candidates += group.list[i].Name == playerSkinName ? 0 : 1;
        }

        if (candidates == 0)
        {
            return null;
        }

        var pick = GameRandom.Range(0, candidates);
        for (var i = 0; i < group.list.Count; i++)
        {
            if (group.list[i].Name != playerSkinName && pick-- == 0)
            {
                return group.list[i];
            }
        }

        return null;
    }

    private SkinGroup GroupOf(Type type)
    {
        for (var i = 0; i < skins.Count; i++)
        {
            if (skins[i].type == type)
            {
                return skins[i];
            }
        }

        throw new InvalidOperationException("The bot looks have no group for the " + type + " style; the catalogue needs one per style.");
    }

    /// <summary>One style's pool of bot models.</summary>
    public sealed class SkinGroup
    {
        public Type type;

        public List<Template> list = [];
    }

    /// <summary>The three body styles; a skin's style is also the value of the "PlayerType" preference for it.</summary>
    public enum Type
    {
        Roblox = 0,
        Cube = 1,
        Sausage = 2,
    }
}
