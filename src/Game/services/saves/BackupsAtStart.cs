using Engine.Device;
using Engine.Storage;
using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>The backups a start keeps: the save as it was found, and the day's first.</summary>
public static class BackupsAtStart
{
    /// <summary>Keeps them when there is a save to keep and the game holds its folder; true once tried.</summary>
    public static bool Keep(PreferenceStore store, IClock clock)
    {
        if (store.Opened.Kind is StoreOpenKind.New or StoreOpenKind.Inaccessible || !store.WritesToDisk)
            return true;
        var backups = new StoreBackups(store.FilePath, clock);
        var summary = new BackupSummary(clock.LocalNow, Utils.GetUnlockedRunnerLevel(), Utils.GetPlayerLevel(), CurrencyController.GetBalance(0), "");
        backups.KeepAtStart(summary);
        backups.KeepDaily(summary);
        return true;
    }
}
