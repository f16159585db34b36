using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes;
using Game.UI;

namespace Game.Content.Hud;

/// <summary>
/// The collect race's tutorial pictures, one set for each character type a collect race
/// places, drawn in that type's look: find the characters (an arrow over one), run into one
/// (the player beside it and a star), collect them all (the counter full).
/// </summary>
internal static class CollectTutorial
{
    /// <summary>The character types of the collect races: the animals (the desert) and the musical creatures (the park and the maze).</summary>
    public const int AnimalsIndex = 4;
    public const int MusicalIndex = 5;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color PlayerColor = Color.FromBytes(90, 150, 255);
    private static readonly Color ArrowColor = Color.FromBytes(255, 90, 90);

    public static List<CollectionMainUI.SpriteListPerIndex> Sets() =>
    [
        Set(AnimalsIndex, new CharacterPicture(Color.FromBytes(255, 160, 60), HasEars: true)),
        Set(MusicalIndex, new CharacterPicture(Color.FromBytes(255, 90, 190), HasEars: false)),
    ];

    private static CollectionMainUI.SpriteListPerIndex Set(int index, CharacterPicture character) => new()
    {
        index = index,
        sprites =
        [
            new Template("Find them", root => Find(Canvas(root), character)),
            new Template("Touch one", root => Touch(Canvas(root), character)),
            new Template("Collect all", root => CollectAll(Canvas(root), character)),
        ],
    };

    private static Transform Canvas(GameObject root)
    {
        root.AddComponent<UiRect>().Stretch(20f);
        return root.Transform;
    }

    private static void Find(Transform picture, CharacterPicture character)
    {
        character.Draw(picture, new Vector2(0f, 50f), 1f);
        UiFactory.Panel("Arrow shaft", picture, Centre, new Vector2(0f, -118f), new Vector2(18f, 30f), ArrowColor, cornerRadius: 4f);
        // Narrowing bars make the arrow's head, pointing down at the character.
        for (var i = 0; i < 4; i++)
        {
            UiFactory.Panel("Arrow head", picture, Centre, new Vector2(0f, -100f + (i * 7f)), new Vector2(56f - (i * 14f), 8f), ArrowColor, cornerRadius: 2f);
        }
    }

    private static void Touch(Transform picture, CharacterPicture character)
    {
        character.Draw(picture, new Vector2(50f, 40f), 0.9f);
        new CharacterPicture(PlayerColor, HasEars: false).Draw(picture, new Vector2(-60f, 40f), 0.9f);
        // A sparkle where they touch: a cross with a bright middle.
        UiFactory.Panel("Sparkle", picture, Centre, new Vector2(0f, -70f), new Vector2(60f, 14f), Palette.Coin, cornerRadius: 7f);
        UiFactory.Panel("Sparkle", picture, Centre, new Vector2(0f, -70f), new Vector2(14f, 60f), Palette.Coin, cornerRadius: 7f);
        UiFactory.Panel("Sparkle middle", picture, Centre, new Vector2(0f, -70f), new Vector2(24f, 24f), Palette.Text, cornerRadius: 12f);
    }

    private static void CollectAll(Transform picture, CharacterPicture character)
    {
        for (var i = 0; i < 3; i++)
        {
            character.Draw(picture, new Vector2(-70f + (i * 70f), 70f), 0.6f);
        }

        var counter = UiFactory.Panel("Counter", picture, Centre, new Vector2(0f, -70f), new Vector2(220f, 80f), Palette.PanelDark, cornerRadius: 40f);
        var text = UiFactory.Label("Count", counter.Transform, "30 / 30", 44f, bold: true);
        text.Color = Palette.Coin;
    }

    /// <summary>A character as the pictures draw it: a round head (with ears for an animal) over a body.</summary>
    private sealed record CharacterPicture(Color Colour, bool HasEars)
    {
        public void Draw(Transform picture, Vector2 at, float size)
        {
            var head = new Vector2(60f, 60f) * size;
            var body = new Vector2(70f, 80f) * size;
            var headAt = at + new Vector2(0f, -(body.Y / 2f) - (head.Y / 2f) + (6f * size));
            UiFactory.Panel("Body", picture, Centre, at, body, Colour, cornerRadius: 22f * size);
            if (HasEars)
            {
                var ear = new Vector2(20f, 26f) * size;
                UiFactory.Panel("Ear", picture, Centre, headAt + (new Vector2(-20f, -30f) * size), ear, Colour, cornerRadius: 6f * size);
                UiFactory.Panel("Ear", picture, Centre, headAt + (new Vector2(20f, -30f) * size), ear, Colour, cornerRadius: 6f * size);
            }

            UiFactory.Panel("Head", picture, Centre, headAt, head, Colour, cornerRadius: head.X / 2f);
            var eye = new Vector2(10f, 12f) * size;
            UiFactory.Panel("Eye", picture, Centre, headAt + (new Vector2(-12f, -2f) * size), eye, Palette.Night, cornerRadius: 5f * size);
            UiFactory.Panel("Eye", picture, Centre, headAt + (new Vector2(12f, -2f) * size), eye, Palette.Night, cornerRadius: 5f * size);
        }
    }
}
