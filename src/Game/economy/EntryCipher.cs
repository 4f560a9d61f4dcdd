using System.Security.Cryptography;
using System.Text;

namespace Quobel.Strivo;

/// <summary>
/// AES-256-CBC with PKCS#7 padding under the key and vector that PBKDF2 (HMAC-SHA1) derives from one
/// entry's password. Text goes in as its UTF-16 little-endian code units and comes out as Base64.
/// </summary>
internal sealed class EntryCipher : IDisposable
{
    public const int KeyLength = 32;
    public const int VectorLength = 16;

    private readonly Aes _aes;
    private readonly byte[] _vector;

    private EntryCipher(byte[] key, byte[] vector)
    {
        _aes = Aes.Create();
        _aes.Key = key;
        _vector = vector;
    }

    public static EntryCipher Derive(string password, ReadOnlySpan<byte> salt)
    {
        // The stored format fixes SHA-1 and 1000 iterations; a stronger derivation would not read old stores.
        var derived = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password), salt, StoreSettings.Iterations, HashAlgorithmName.SHA1, KeyLength + VectorLength);
        return new EntryCipher(derived[..KeyLength], derived[KeyLength..]);
    }

    public string Encrypt(string text)
    {
        var plain = new byte[text.Length * 2];
        for (var i = 0; i < text.Length; i++)
        {
            plain[2 * i] = (byte)text[i];
            plain[(2 * i) + 1] = (byte)(text[i] >> 8);
        }
        return Convert.ToBase64String(_aes.EncryptCbc(plain, _vector, PaddingMode.PKCS7));
    }

    public bool TryDecrypt(string base64, out string text)
    {
        text = string.Empty;
        var cipher = new byte[(base64.Length * 3 / 4) + 3];
        if (!Convert.TryFromBase64String(base64, cipher, out var length) || length == 0 || length % VectorLength != 0)
            return false;

        byte[] plain;
        try
        {
            plain = _aes.DecryptCbc(cipher.AsSpan(0, length), _vector, PaddingMode.PKCS7);
        }
        catch (CryptographicException)
        {
            return false;
        }
        if (plain.Length % 2 != 0)
            return false;

        text = string.Create(plain.Length / 2, plain, static (chars, bytes) =>
        {
            for (var i = 0; i < chars.Length; i++)
                chars[i] = (char)(bytes[2 * i] | (bytes[(2 * i) + 1] << 8));
        });
        return true;
    }

    public void Dispose() => _aes.Dispose();
}
