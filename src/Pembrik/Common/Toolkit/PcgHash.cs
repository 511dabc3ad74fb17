using Pembrik.Common.Util;

namespace Pembrik.Common.Toolkit;

/// <summary>A two-word mixing hash; only the first two integers of the data count.</summary>
public class PcgHash : HashFunction
{
    public override uint GetHash(int[] data) =>
        data.Length >= 2 ? Hash(data[0], data[1]) : GetHash(data[0]);

    public override uint GetHash(int data) => Hash(data, 0);

    public override uint GetHash(int x, int y) => Hash(x, y);

    /// <summary>
    /// Shift-combine with an arithmetic right shift, so for a negative word it is not a true rotation;
    /// the repeatable values depend on exactly this.
    /// </summary>
    public static int rot(int x, int b) => (x << b) ^ (x >> (32 - b));

    private static uint Hash(int i, int j)
    {
        unchecked
        {
            var a = i;
            var b = j;
            for (var step = 0; step < 3; step++)
            {
                var t = (a ^ (int)0xCAFEBABE) + (b ^ (int)0xFACEB00C);
                a = rot(t, 23);
                t = (a ^ (int)0xDEADBEEF) + (b ^ (int)0x8BADF00D);
                b = rot(t, 5);
            }
            return (uint)(a ^ b);
        }
    }
}
