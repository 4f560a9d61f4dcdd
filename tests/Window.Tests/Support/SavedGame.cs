using Engine.Serialization;
using Engine.Storage;
using Quobel.Strivo;

namespace Window.Tests.Support;

/// <summary>
/// What the game's store holds, read through the game's own protected layer. A running game's file is
/// only ever copied, so opening it here can never move it aside.
/// </summary>
internal sealed record SavedGame(SaveObject? Board, float Coins, bool SoundEnabled, bool MusicEnabled, string? Language)
{
    public static SavedGame Read(string dataDir) => Read(dataDir, () =>
    {
        var board = CPlayerPrefs.HasKey(HomeController.SaveKey)
            ? Json.FromJson<SaveObject>(CPlayerPrefs.GetString(HomeController.SaveKey))
            : null;
        return new SavedGame(board, CurrencyController.GetBalance(0), CPlayerPrefs.GetBool("sound_enabled", true),
            CPlayerPrefs.GetBool("music_enabled", true),
            CPlayerPrefs.Store.TryGetString(ZentrikEngine.Localization.QelLocalization.UserLanguagePreferenceKey, out var name) ? name : null);
    });

    /// <summary>Waits until the running game has saved a board of <paramref name="runners"/> runners.</summary>
    public static SavedGame WaitForRunners(string dataDir, int runners) =>
        WaitFor(dataDir, s => s.Board?.listPlanes.Count == runners, $"a board of {runners} runners");

    /// <summary>Waits until what the running game saved is as <paramref name="settled"/> wants it.</summary>
    public static SavedGame WaitFor(string dataDir, Func<SavedGame, bool> settled, string what)
    {
        // a look a twentieth of a second apart, for as long as the tools wait
        for (var look = 0; ; look++)
        {
            var saved = File.Exists(Path.Combine(dataDir, PreferenceStore.DefaultFileName)) ? Read(dataDir) : null;
            if (saved != null && settled(saved))
                return saved;
            Assert.True(look < Tools.Patience.TotalSeconds * 20, $"the game never saved {what}");
            Tools.Xdo("sleep", "0.05");
        }
    }

    /// <summary>Waits until what <paramref name="read"/> finds in the saved store is as <paramref name="settled"/> wants it.</summary>
    public static T WaitFor<T>(string dataDir, Func<T> read, Func<T, bool> settled, string what)
    {
        for (var look = 0; ; look++)
        {
            if (File.Exists(Path.Combine(dataDir, PreferenceStore.DefaultFileName)) && Read(dataDir, read) is var value && settled(value))
                return value;
            Assert.True(look < Tools.Patience.TotalSeconds * 20, $"the game never saved {what}");
            Tools.Xdo("sleep", "0.05");
        }
    }

    /// <summary>Whatever <paramref name="read"/> finds in the game's store, read through the protected layer.</summary>
    public static T Read<T>(string dataDir, Func<T> read)
    {
        var file = Path.Combine(dataDir, PreferenceStore.DefaultFileName);
        var copy = Path.Combine(Path.GetTempPath(), $"strivo-store-{Guid.NewGuid():N}");
        try
        {
            CopyWhole(file, copy);
            var store = new PreferenceStore(copy);
            Assert.True(store.LoadProblem == null, $"the store does not read: {store.LoadProblem}");
            Open(store);
            return read();
        }
        finally
        {
            foreach (var path in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(copy) + "*"))
                File.Delete(path);
        }
    }

    // a save moves the store aside as its previous generation and the new file in after it: between
    // the two renames only the previous one is there, for an instant
    private static void CopyWhole(string file, string copy)
    {
        for (var attempt = 0; attempt < 100; attempt++)
        {
            try
            {
                File.Copy(file, copy);
                return;
            }
            catch (FileNotFoundException) when (File.Exists(file + ".prev"))
            {
                Tools.Xdo("sleep", "0.01");
            }
            catch (FileNotFoundException)
            {
                return;
            }
        }
    }

    /// <summary>Starts a data folder off with what <paramref name="write"/> stores, written as the game writes it.</summary>
    public static void Seed(string dataDir, Action write)
    {
        // the wall clock, as the game has it: a scene laid out here earlier must not stamp its own
        // clock and its running actions into the seed when it is saved
        CUtils.Clock = Engine.Device.SystemClock.Instance;
        Open(PreferenceStore.InFolder(dataDir));
        // the game's clock afresh: a scene built in this process for its layout keeps stamps of its
        // own clock current at every save, and they must not land in the seeded game
        CUtils.Clock = Engine.Device.SystemClock.Instance;
        write();
        // a flush only waits for what was handed over: the entries go to the writer first
        CPlayerPrefs.Store.Save();
        Assert.True(CPlayerPrefs.Store.Flush(), $"the seeded store was not written: {CPlayerPrefs.Store.LastSaveError?.Message}");
    }

    /// <summary>Inside a seed: today's daily reward already taken, so a game whose tutorial is done opens on the board.</summary>
    public static void DailyRewardTaken()
    {
        var today = DateOnly.FromDateTime(Engine.Device.SystemClock.Instance.LocalNow);
        Quobel.Plus.PlayerManager.Instance.Save(Quobel.Plus.PlayerManager.DAILY_REWARD_TIME, Quobel.Plus.DialyReweardProxy.Format(today));
        Quobel.Plus.PlayerManager.Instance.Save(Quobel.Plus.PlayerManager.DAILY_REWARD_DAY, "1");
    }

    /// <summary>Starts a data folder off with this coin balance, written as the game writes it.</summary>
    public static void SeedCoins(string dataDir, float coins) => Seed(dataDir, () => CurrencyController.SetBalance(0, coins));

    private static void Open(PreferenceStore store)
    {
        CPlayerPrefs.Store = store;
        CPlayerPrefs.useRijndael(true);
    }
}
