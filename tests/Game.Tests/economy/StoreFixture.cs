using Engine.Device;
using Engine.Storage;
using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>
/// A fresh data folder with the protected store over it, encryption on as the game runs it, a
/// manual clock and a small catalogue. Everything static is put back on dispose.
/// </summary>
public sealed class StoreFixture : IDisposable
{
    public StoreFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "strivo-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Clock = new ManualClock(new DateTime(2024, 3, 5, 14, 30, 9));
        CPlayerPrefs.Reset();
        CPlayerPrefs.Log = Logged.Add;
        Reopen();
        CPlayerPrefs.useRijndael(true);
        CUtils.Clock = Clock;
        Utils.Catalogue = Catalogue;
    }

    public string Folder { get; }

    public ManualClock Clock { get; }

    public PreferenceStore Store => CPlayerPrefs.Store;

    public List<string> Logged { get; } = [];

    public TestCatalogue Catalogue { get; } = new();

    /// <summary>
    /// A new store over the same folder, as the next run of the game would open it once the last
    /// one had closed: what the last one handed to the disk is written first.
    /// </summary>
    public PreferenceStore Reopen()
    {
        _store?.Flush();
        _store = PreferenceStore.InFolder(Folder, Clock);
        CPlayerPrefs.Store = _store;
        return _store;
    }

    private PreferenceStore? _store;

    public void Dispose()
    {
        _store?.Flush();
        CPlayerPrefs.Reset();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
