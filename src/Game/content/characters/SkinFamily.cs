namespace Game.Content.Characters;

/// <summary>One character type of the catalogue: its skins in display order, whether the skin galleries offer them, whether they take clothes and whether bots run as them.</summary>
internal sealed record SkinFamily(string Name, bool IsInShop, bool CanCustomize, bool DressesBots, IReadOnlyList<SkinEntry> Skins);
