/*
 * Turns a storage key and the two salts of the settings into an AES key and vector, and uses them
 * to open or make Base64 entries. Both directions go through Derive, so text encrypted here can be
 * read back only with the same storage key and salts. Nothing is kept between calls.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>
/// Deciphers a stored entry with the platform's classes alone, from the documented recipe: MD5 of the
/// storage key and the salt, PBKDF2-HMAC-SHA1 with 1000 rounds, AES-256-CBC, PKCS#7, UTF-16LE.
/// </summary>
public static class IndependentCipher
{
    public static (byte[] Key, byte[] Vector) Derive(string storageKey, StoreSettings settings)
    {
        // The hash goes on as 32 lower-case hex characters, not as its 16 raw bytes; upper-case
        // letters would derive another key.
        var password = Convert.ToHexStringLower(
            MD5.HashData(Encoding.UTF8.GetBytes(storageKey + settings.Salt.ToString(CultureInfo.InvariantCulture))));
        // The 48 bytes are cut in two: the first 32 are the AES-256 key, the last 16 the CBC
        // vector.
        var derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), settings.DerivationSalt, 1000, HashAlgorithmName.SHA1, 48);
        return (derived[..32], derived[32..]);
    }

    public static string Decrypt(string storageKey, string stored) => Decrypt(storageKey, stored, StoreSettings.Default);

    public static string Decrypt(string storageKey, string stored, StoreSettings settings)
    {
        var (key, vector) = Derive(storageKey, settings);
        using var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        using var decryptor = aes.CreateDecryptor(key, vector);
        var cipher = Convert.FromBase64String(stored);
        return Encoding.Unicode.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
    }

    public static string Encrypt(string storageKey, string text)
    {
        var (key, vector) = Derive(storageKey, StoreSettings.Default);
        // Mode and padding are left at the platform's defaults, CBC and PKCS#7, which Decrypt sets
        // by name.
        using var aes = Aes.Create();
        using var encryptor = aes.CreateEncryptor(key, vector);
        var plain = Encoding.Unicode.GetBytes(text);
        return Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
    }
}
