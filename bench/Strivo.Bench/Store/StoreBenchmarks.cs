using BenchmarkDotNet.Attributes;
using Engine.Storage;
using Quobel.Strivo;

namespace Strivo.Bench.Store;

/// <summary>
/// The store's costs: a save of a store the size of a long-played game as the game loop pays it (the
/// copy handed to the writer thread) and as the disk does (waiting until it is written), a key
/// derivation the first time a key is used and once it is cached, and one enciphered write.
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private const int Entries = 200;

    private string _folder = "";
    private PreferenceStore _store = null!;
    private string _password = "";
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "strivo-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        CPlayerPrefs.Reset();
        _store = PreferenceStore.InFolder(_folder);
        CPlayerPrefs.Store = _store;
        CPlayerPrefs.useRijndael(true);

        // Shaped like the game's store: prices, counters, balances, flags and one board record.
        for (var i = 0; i < 80; i++)
        {
            CPlayerPrefs.SetInt("plane_price_" + i, 1000 * (i + 1));
            CPlayerPrefs.SetInt("plane_price_ruby_" + i, i + 3);
        }
        for (var i = 0; i < 8; i++)
        {
            CPlayerPrefs.SetInt("missionNum" + i, i * 17);
            CPlayerPrefs.SetInt("missionLv" + i, i);
            CPlayerPrefs.SetInt("missionRLv" + i, i);
        }
        CPlayerPrefs.SetFloat("coin", 123456789f);
        CPlayerPrefs.SetFloat("ruby", 250f);
        CPlayerPrefs.SetString("saved_list_planes", new string('x', 1500));
        CPlayerPrefs.SetDouble("offline_earning_time", 1709649009.123);
        for (var i = _store.Count; i < Entries; i++)
            _store.SetInt("setting_" + i, i);
        _store.Save();
        _store.Flush();

        _password = CPlayerPrefs.getEncryptionPassword("coin");
        CPlayerPrefs.CipherFor("coin");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Flush();
        CPlayerPrefs.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>What the game loop pays: the writer thread writes meanwhile, the newest copy winning.</summary>
    [Benchmark]
    public bool SaveWith200Entries()
    {
        _store.SetInt("setting_199", ++_round);
        return _store.Save();
    }

    /// <summary>A save down to the disk, previous generation kept, as pausing and quitting wait for it.</summary>
    [Benchmark]
    public bool SaveAndFlushWith200Entries()
    {
        _store.SetInt("setting_199", ++_round);
        _store.Save();
        return _store.Flush();
    }

    [Benchmark]
    public int FirstKeyDerivation()
    {
        using var cipher = EntryCipher.Derive(_password, StoreSettings.Default.DerivationSalt);
        return cipher.GetHashCode();
    }

    [Benchmark]
    public object CachedKeyDerivation() => CPlayerPrefs.CipherFor("coin");

    [Benchmark]
    public void EncipheredWrite() => CPlayerPrefs.SetFloat("coin", ++_round);
}
