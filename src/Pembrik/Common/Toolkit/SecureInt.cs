namespace Pembrik.Common.Toolkit;

/// <summary>
/// An integer kept masked in memory, with a mask of its own per holder, so a memory scanner searching for the
/// plain value finds nothing to edit. This hides the value; it does not protect it from a determined reader.
/// </summary>
public sealed class SecureInt
{
    private int _mask;
    private int _masked;

    public SecureInt() : this(0)
    {
    }

    public SecureInt(int value) => Value = value;

    public int Value
    {
        get => _masked ^ _mask;
        set
        {
            // A fresh mask on every write, so the same value never sits in memory in the same form twice.
            _mask = System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue) | 1;
            _masked = value ^ _mask;
        }
    }

    public override string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static implicit operator int(SecureInt secure) => secure.Value;
}
