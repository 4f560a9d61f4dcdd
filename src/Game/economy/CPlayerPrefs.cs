using System.Security.Cryptography;
using System.Text;
using Engine.Storage;

namespace Quobel.Strivo;

/// <summary>
/// The protected layer over the preference store: typed values with defaults, each value enciphered
/// under its own key once encryption is switched on. An entry that can't be deciphered or parsed
/// reads as the default: it is moved aside under its key followed by "_damaged", where nothing reads
/// it but a person can still look, and it is counted so that the player can be told.
/// </summary>
public static class CPlayerPrefs
{
    public const string DamagedSuffix = "_damaged";

    private static readonly Dictionary<string, EntryCipher> s_ciphers = new(StringComparer.Ordinal);
    // by entry as well, so a read or a write does not hash the entry's password again each time
    private static readonly Dictionary<string, EntryCipher> s_entryCiphers = new(StringComparer.Ordinal);
    private static Dictionary<string, string>? s_keyHashs;
    private static Dictionary<string, int>? s_xorOperands;
    private static PreferenceStore? s_store;
    private static StoreSettings s_settings = StoreSettings.Default;
    private static int s_salt = StoreSettings.Default.Salt;
    private static bool s_useRijndael;
    private static bool s_useHashKey;
    private static bool s_useXor;
    private static string? s_lastSaveProblem;

    /// <summary>The engine store underneath; set once at start-up.</summary>
    public static PreferenceStore Store
    {
        get => s_store ?? throw new InvalidOperationException("CPlayerPrefs.Store is not set; the game sets it at start-up.");
        set
        {
            s_store = value;
            RepairedValues = 0;
        }
    }

    /// <summary>How many damaged values were reset to their defaults since the store was set.</summary>
    public static int RepairedValues { get; private set; }

    /// <summary>The salts. Changing them makes every enciphered entry unreadable.</summary>
    public static StoreSettings Settings
    {
        get => s_settings;
        set
        {
            s_settings = value;
            s_salt = value.Salt;
            ClearCiphers();
            s_xorOperands = null;
        }
    }

    /// <summary>Where diagnostic lines go.</summary>
    public static Action<string> Log { get; set; } = DefaultLog;

    public static bool HasKey(string key) => Store.HasKey(hashedKey(key));

    public static void DeleteKey(string key) => Store.DeleteKey(hashedKey(key));

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save()
    {
        CUtils.BeforeSave();
        if (Store.Save())
        {
            s_lastSaveProblem = null;
            return;
        }
        var problem = Store.LastSaveError?.Message ?? "unknown";
        if (problem != s_lastSaveProblem)
            Log($"CPlayerPrefs: the store could not be saved: {problem}");
        s_lastSaveProblem = problem;
    }

    public static void SetInt(string key, int value)
    {
        var sk = hashedKey(key);
        if (s_useXor)
        {
            var x = computeXorOperand(key, sk);
            value = unchecked(value + computePlusOperand(x)) ^ x;
        }
        if (s_useRijndael)
            Store.SetString(sk, encrypt(sk, StoredNumber.Format(value)));
        else
            Store.SetInt(sk, value);
    }

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue)
    {
        var sk = hashedKey(key);
        // An absent entry is normal and gives the default silently; past this check, a failed read
        // means a present but unreadable entry and is reported.
        if (!Store.HasKey(sk))
            return defaultValue;
        return TryReadInt(key, sk, out var value) ? value : defaultValue;
    }

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue)
    {
        var sk = hashedKey(key);
        if (!Store.HasKey(sk))
            return defaultValue;
        // Only a stored 1 is true. Any other readable number is false, even when the default is
        // true.
        return TryReadInt(key, sk, out var value) ? value == 1 : defaultValue;
    }

    public static void SetString(string key, string value)
    {
        var sk = hashedKey(key);
        if (s_useXor)
            value = MaskCodeUnits(value, computeXorOperand(key, sk), encode: true);
        Store.SetString(sk, s_useRijndael ? encrypt(sk, value) : value);
    }

    public static string GetString(string key) => GetString(key, string.Empty);

    public static string GetString(string key, string defaultValue) =>
        TryReadString(key, out var value) ? value : defaultValue;

    public static void SetFloat(string key, float value) => SetString(key, StoredNumber.Format(value));

    public static float GetFloat(string key) => GetFloat(key, 0f);

    /// <summary>The default, too, passes through the stored text form, so it has 7 significant digits.</summary>
    public static float GetFloat(string key, float defaultValue)
    {
        if (TryReadString(key, out var text))
        {
            if (StoredNumber.TryParse(text, out float value))
                return value;
            SetAside(hashedKey(key), "not a number");
        }
        StoredNumber.TryParse(StoredNumber.Format(defaultValue), out float fallback);
        return fallback;
    }

    public static void SetLong(string key, long value) => SetString(key, StoredNumber.Format(value));

    public static long GetLong(string key) => GetLong(key, 0L);

    public static long GetLong(string key, long defaultValue)
    {
        if (!TryReadString(key, out var text))
            return defaultValue;
        if (StoredNumber.TryParse(text, out long value))
            return value;
        SetAside(hashedKey(key), "not a whole number");
        return defaultValue;
    }

    /// <summary>Plain text under the key itself, whatever the switches say, so any tool can read it.</summary>
    public static void SetDouble(string key, double value) => Store.SetString(key, DoubleToString(value));

    public static double GetDouble(string key) => GetDouble(key, 0d);

    public static double GetDouble(string key, double defaultValue)
    {
        var store = Store;
        if (!store.HasKey(key))
            return defaultValue;
        if (!store.TryGetString(key, out var text))
        {
            SetAside(key, "not a text entry");
            return defaultValue;
        }
        if (text.Length == 0)
            return 0d;
        if (StoredNumber.TryParse(text, out double value))
            return value;
        SetAside(key, "not a number");
        return defaultValue;
    }

    public static string DoubleToString(double value) => StoredNumber.Format(value);

    /// <summary>0 for a null, empty or unreadable text.</summary>
    public static double StringToDouble(string? text) =>
        !string.IsNullOrEmpty(text) && StoredNumber.TryParse(text, out double value) ? value : 0d;

    public static void setSalt(int salt)
    {
        s_salt = salt;
        s_entryCiphers.Clear();
    }

    public static void useRijndael(bool use) => s_useRijndael = use;

    public static void useXor(bool use) => s_useXor = use;

    /// <summary>Nothing in the game hashes keys; kept so the whole format stays readable.</summary>
    internal static void useHashKey(bool use) => s_useHashKey = use;

    internal static string hashedKey(string key)
    {
        if (!s_useHashKey)
            return key;
        s_keyHashs ??= new Dictionary<string, string>(StringComparer.Ordinal);
        if (!s_keyHashs.TryGetValue(key, out var hashed))
        {
            hashed = hashSum(key);
            s_keyHashs.Add(key, hashed);
        }
        return hashed;
    }

    /// <summary>MD5 of the UTF-8 bytes as 32 lowercase hexadecimal digits.</summary>
    internal static string hashSum(string text)
    {
        // The stored format names entries by MD5; it protects nothing.
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(text));
        return Convert.ToHexStringLower(digest).PadLeft(32, '0');
    }

    internal static string getEncryptionPassword(string sk) => hashSum(sk + StoredNumber.Format(s_salt));

    internal static string encrypt(string sk, string text) => CipherFor(sk).Encrypt(text);

    /// <summary>The deciphered text of entry <paramref name="sk"/>; null when it is absent or can't be deciphered.</summary>
    internal static string? decrypt(string sk)
    {
        if (!Store.TryGetString(sk, out var stored))
            return null;
        if (CipherFor(sk).TryDecrypt(stored, out var text))
            return text;
        // after a salvage of both files the older one's may still be whole
        if (Store.TakeOlder(sk) && Store.TryGetString(sk, out stored) && CipherFor(sk).TryDecrypt(stored, out text))
            return text;
        return null;
    }

    internal static int computeXorOperand(string key, string sk)
    {
        s_xorOperands ??= new Dictionary<string, int>(StringComparer.Ordinal);
        if (!s_xorOperands.TryGetValue(key, out var x))
        {
            x = s_salt;
            foreach (var c in sk)
                x = unchecked(x + c);
            s_xorOperands.Add(key, x);
        }
        return x;
    }

    /// <summary>
    /// Keeps each bit of x whose lower neighbour is also set: 6 (binary 110) &amp; 12 (1100) gives
    /// 4. It depends on x alone, so reading can compute it again and nothing extra is stored.
    /// </summary>
    internal static int computePlusOperand(int x) => x & (x << 1);

    /// <summary>Back to the state of first use: switches off, default salts, caches empty, no store.</summary>
    internal static void Reset()
    {
        s_store = null;
        s_settings = StoreSettings.Default;
        s_salt = s_settings.Salt;
        s_useRijndael = false;
        s_useHashKey = false;
        s_useXor = false;
        s_keyHashs = null;
        s_xorOperands = null;
        s_lastSaveProblem = null;
        RepairedValues = 0;
        ClearCiphers();
        Log = DefaultLog;
    }

    /// <summary>The cipher of one entry, derived on first use and kept for the process.</summary>
    internal static EntryCipher CipherFor(string sk)
    {
        if (s_entryCiphers.TryGetValue(sk, out var known))
            return known;
        var password = getEncryptionPassword(sk);
        if (!s_ciphers.TryGetValue(password, out var cipher))
        {
            cipher = EntryCipher.Derive(password, s_settings.DerivationSalt);
            s_ciphers.Add(password, cipher);
        }
        s_entryCiphers.Add(sk, cipher);
        return cipher;
    }

    private static bool TryReadInt(string key, string sk, out int value)
    {
        if (s_useRijndael)
        {
            var text = decrypt(sk);
            if (text is null)
                return SetAside(sk, "not enciphered text of this key", out value);
            if (!StoredNumber.TryParse(text, out value))
                return SetAside(sk, "not a whole number", out value);
        }
        else if (Store.TryGetEntry(sk, out var entry) && entry.Kind == PreferenceKind.Int)
        {
            value = entry.IntValue;
        }
        else
        {
            return SetAside(sk, "not an int entry", out value);
        }

        if (s_useXor)
        {
            var x = computeXorOperand(key, sk);
            value = unchecked((value ^ x) - computePlusOperand(x));
        }
        return true;
    }

    /// <summary>The stored string, deciphered and unmasked; false when absent or unreadable.</summary>
    private static bool TryReadString(string key, out string value)
    {
        var sk = hashedKey(key);
        var store = Store;
        value = string.Empty;
        if (!store.HasKey(sk))
            return false;

        string? text;
        if (s_useRijndael)
        {
            text = decrypt(sk);
            if (text is null)
                return SetAside(sk, "not enciphered text of this key", out value);
        }
        else if (!store.TryGetString(sk, out text))
        {
            return SetAside(sk, "not a text entry", out value);
        }

        value = s_useXor ? MaskCodeUnits(text, computeXorOperand(key, sk), encode: false) : text;
        return true;
    }

    /// <summary>
    /// Masks each UTF-16 unit on its own, so the length never changes. The cast keeps the low 16
    /// bits, and add, xor and subtract each carry nothing down from higher bits, so decoding
    /// restores every unit even after a wrap: with x = 6, 'A' (65) becomes (65 + 4) ^ 6 = 67, and
    /// (67 ^ 6) - 4 is 65 again.
    /// </summary>
    private static string MaskCodeUnits(string text, int x, bool encode)
    {
        var plus = computePlusOperand(x);
        return string.Create(text.Length, (text, x, plus, encode), static (chars, state) =>
        {
            for (var i = 0; i < chars.Length; i++)
            {
                int c = state.text[i];
                chars[i] = (char)(state.encode ? (c + state.plus) ^ state.x : (c ^ state.x) - state.plus);
            }
        });
    }

    private static bool SetAside<T>(string sk, string why, out T value)
    {
        SetAside(sk, why);
        value = default!;
        return false;
    }

    /// <summary>Moves an unreadable entry out of the way, so the value reads as its default from now on.</summary>
    private static void SetAside(string sk, string why)
    {
        var store = Store;
        if (!store.TryGetEntry(sk, out var raw))
            return;
        var aside = sk + DamagedSuffix;
        for (var n = 2; store.HasKey(aside); n++)
            aside = sk + DamagedSuffix + StoredNumber.Format(n);
        store.SetEntry(aside, raw);
        store.DeleteKey(sk);
        RepairedValues++;
        Log($"CPlayerPrefs: entry \"{sk}\" can't be read ({why}); it reads as the default now, and the damaged value is kept as \"{aside}\"");
    }

    private static void ClearCiphers()
    {
        s_entryCiphers.Clear();
        foreach (var cipher in s_ciphers.Values)
            cipher.Dispose();
        s_ciphers.Clear();
    }

    private static void DefaultLog(string line) => Engine.Diagnostics.Log.Warning(line);
}
