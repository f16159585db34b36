using Engine.Core;
using Engine.Rendering;
using Game.Content.Races;

namespace Game.Content.Selection;

/// <summary>
/// The maze race's card: a hedge maze seen from above, with gravel paths, a room in the middle
/// where the runner starts and characters waiting in the corridors.
/// </summary>
public static class MazePicture
{
    private const int Block = 10;
    private const int Left = (RacePictures.Width - (31 * Block)) / 2;
    private const int Top = (RacePictures.Height - (17 * Block)) / 2;

    /// <summary>The maze, one character a block: '#' hedge, ' ' path, 'o' a character to find, 'R' the runner.</summary>
    private static readonly string[] Plan =
    [
        "###############################",
        "#   #   #    o    #   #       #",
        "### # # ### # ### # # # # ### #",
        "# o # #   # #   #   # # # #o# #",
        "# ### ### # ### ##### # # # # #",
        "#     #   # #   #   # # # #   #",
        "####### ##### ### # # ### # ###",
        "#     # #         # #  o  #   #",
        "# ### # # ###  R  # ######### #",
        "#  o#   # #       #           #",
        "### ##### # # ### #############",
        "#   #     # #     #   #    o  #",
        "# ### ##### ####### # # ##### #",
        "# #   # #   #       # #   # # #",
        "# # ### # ####### ### ### # # #",
        "#   #      o      #       #   #",
        "###############################",
    ];

    private static readonly Color Runner = Color.FromBytes(24, 32, 74);
    private static readonly Color[] Characters = [Color.FromBytes(250, 110, 140), Color.FromBytes(255, 200, 60), Color.FromBytes(120, 150, 255), Color.FromBytes(190, 110, 240)];

    /// <summary>Paints the card in <paramref name="look"/>'s hedge and gravel colours on <paramref name="canvas"/> (<see cref="RacePictures.Width"/> x <see cref="RacePictures.Height"/>, reused).</summary>
    public static Texture2D Paint(RaceLook look, Color[] canvas)
    {
        var gravel = look.Trim;
        var hedge = look.Walls;
        var hedgeTop = Color.Lerp(hedge, Color.White, 0.25f);
        var shadow = RacePictures.Shade(gravel, 0.66f);
        RacePictures.Rect(canvas, 0, 0, RacePictures.Width, RacePictures.Height, hedgeTop);
        RacePictures.Rect(canvas, Left, Top, Left + (31 * Block), Top + (17 * Block), gravel);
        var found = 0;
        for (var row = 0; row < Plan.Length; row++)
        {
            for (var column = 0; column < Plan[row].Length; column++)
            {
                var x = Left + (column * Block);
                var y = Top + (row * Block);
                switch (Plan[row][column])
                {
                    case '#':
                        // Each hedge casts a short shadow down and to the right, as the sun stands top left.
                        RacePictures.Rect(canvas, x + 3, y + 3, x + Block + 3, y + Block + 3, shadow);
                        break;
                    case 'o':
                        RacePictures.Circle(canvas, x + (Block / 2f), y + (Block / 2f), Block * 0.38f, Characters[found++ % Characters.Length]);
                        break;
                    case 'R':
                        RacePictures.Circle(canvas, x + (Block / 2f), y + (Block / 2f), Block * 0.5f, Runner);
                        break;
                }
            }
        }

        for (var row = 0; row < Plan.Length; row++)
        {
            for (var column = 0; column < Plan[row].Length; column++)
            {
                if (Plan[row][column] == '#')
                {
                    var x = Left + (column * Block);
                    var y = Top + (row * Block);
                    RacePictures.Rect(canvas, x, y, x + Block, y + Block, hedge);
                    RacePictures.Rect(canvas, x + 1, y + 1, x + Block - 2, y + Block - 3, hedgeTop);
                }
            }
        }

        return RacePictures.ToTexture(canvas);
    }
}
