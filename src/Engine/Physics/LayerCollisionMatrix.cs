/*
 * Keeps one uint per layer as a row of bits, where bit b of row a says whether layers a and b
 * collide. Ignore writes both rows of a pair, so the table stays symmetric and Collides needs to
 * read only one.
 */
namespace Engine.Physics;

/// <summary>Which pairs of layers collide (and fire triggers); every pair does until told otherwise.</summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] collidesWith = CreateAllColliding();

    /// <summary>
    /// Only the low five bits of each number count, so 33 reads as layer 1, whereas Ignore throws
    /// for it.
    /// </summary>
    public bool Collides(int a, int b) => (collidesWith[a & 31] & (1u << (b & 31))) != 0;

    public void Ignore(int a, int b, bool ignore)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(a);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(a, Layers.Count);
        ArgumentOutOfRangeException.ThrowIfNegative(b);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(b, Layers.Count);
        Set(a, b, !ignore);
        Set(b, a, !ignore);
    }

    private void Set(int row, int column, bool collides)
    {
        if (collides)
        {
            collidesWith[row] |= 1u << column;
        }
        else
        {
            collidesWith[row] &= ~(1u << column);
        }
    }

    private static uint[] CreateAllColliding()
    {
        var rows = new uint[Layers.Count];
        Array.Fill(rows, uint.MaxValue);
        return rows;
    }
}
