/*
 * Packs integers into a growing array and unpacks them in writing order. Nothing marks a value's
 * kind, so the reader must repeat the writer's sequence of calls. Signed values pass through the
 * unsigned methods, and those through the byte methods.
 */
namespace Game.Modes.Ghosts;

/// <summary>A growing byte buffer of variable-length integers (seven bits a byte, signed ones zigzag coded), and its reader.</summary>
internal sealed class GhostBytes(int capacity)
{
    private byte[] bytes = new byte[Math.Max(16, capacity)];
    private int length;

    /// <summary>
    /// A view, not a copy: a later write that grows the buffer leaves it on the old array.
    /// </summary>
    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, length);

    public void WriteByte(byte value)
    {
        if (length == bytes.Length)
        {
            Array.Resize(ref bytes, bytes.Length * 2);
        }

        bytes[length++] = value;
    }

    public void WriteUnsigned(uint value)
    {
        // Low seven bits go first, the top bit meaning more follow: 300 becomes 0xAC, 0x02.
        while (value >= 0x80)
        {
            WriteByte((byte)(value | 0x80));
            value >>= 7;
        }

        WriteByte((byte)value);
    }

    /// <summary>
    /// The right shift yields 0 or -1, keeping small negatives short: -3 becomes 5, 3 becomes 6.
    /// </summary>
    public void WriteSigned(int value) => WriteUnsigned((uint)((value << 1) ^ (value >> 31)));

    public ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private const int LongestUnsigned = 5;

        private readonly ReadOnlySpan<byte> bytes = bytes;
        private int position;

        public bool TryReadByte(out byte value)
        {
            value = 0;
            if (position >= bytes.Length)
            {
                return false;
            }

            value = bytes[position++];
            return true;
        }

        public bool TryReadUnsigned(out uint value)
        {
            value = 0;
            for (var i = 0; i < LongestUnsigned; i++)
            {
                if (!TryReadByte(out var next))
                {
                    return false;
                }

                value |= (uint)(next & 0x7F) << (7 * i);
                if (next < 0x80)
                {
                    return true;
                }
            }

            // Five bytes cover 32 bits, so a fifth that still announces another is refused.
            return false;
        }

        public bool TryReadSigned(out int value)
        {
            var ok = TryReadUnsigned(out var raw);
            // Undoes the zigzag: 5 gives 2 ^ -1 = -3. After a failed read this holds only partial
            // bits.
            value = (int)(raw >> 1) ^ -(int)(raw & 1);
            return ok;
        }
    }
}
