namespace Quobel.Strivo;

/// <summary>
/// The two salts of the protected store. Every stored game value is enciphered with keys derived
/// from them, so the defaults must never change between versions, or every player's progress reads
/// as new.
/// </summary>
public sealed class StoreSettings
{
    public const int DerivationSaltLength = 13;
    public const int Iterations = 1000;

    private static readonly byte[] s_defaultDerivationSalt =
        [0x4B, 0x91, 0x2E, 0xD7, 0x05, 0x6C, 0xA3, 0x38, 0xF1, 0x7E, 0x19, 0xC4, 0x62];

    private readonly byte[] _derivationSalt = s_defaultDerivationSalt;

    public static StoreSettings Default { get; } = new();

    /// <summary>Mixed into every per-key password and every XOR operand.</summary>
    public int Salt { get; init; } = 795482563;

    /// <summary>The fixed salt of the key derivation.</summary>
    public ReadOnlySpan<byte> DerivationSalt => _derivationSalt;

    public byte[] DerivationSaltBytes
    {
        get => (byte[])_derivationSalt.Clone();
        init
        {
            if (value.Length != DerivationSaltLength)
                throw new ArgumentException($"the derivation salt is {DerivationSaltLength} bytes", nameof(value));
            _derivationSalt = (byte[])value.Clone();
        }
    }
}
