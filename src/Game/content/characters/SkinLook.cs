using Engine.Core;

namespace Game.Content.Characters;

/// <summary>Adds an accessory's parts for a body of the given style (ears sit on any head, glasses on any face).</summary>
internal delegate void Accessory(List<CharacterPartDescription> parts, BodyStyle style);

/// <summary>
/// What makes one skin: the colours of its body (bare skin or fur, top, bottom, shoes, eyes)
/// and its accessories. The body style decides where each colour goes.
/// </summary>
internal sealed record SkinLook(Color Skin, Color Top, Color Bottom, Color Shoes, Color Eyes)
{
    public Color EyeWhites { get; init; } = Color.White;

    public Color Mouth { get; init; } = new(0.25f, 0.12f, 0.12f);

    public IReadOnlyList<Accessory> Accessories { get; init; } = [];
}
