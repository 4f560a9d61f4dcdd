using Engine.Device;
using Engine.Storage;
using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>
/// The backups the game keeps by itself: the save as a start found it, and the first of each day,
/// also of a day that begins while the game runs.
/// </summary>
public sealed class AutomaticBackups(PreferenceStore store, IClock clock)
{
    private bool _started;
    private DateTime _day;

    /// <summary>Once a run, when there is a save to keep and the game holds its folder.</summary>
    public void AtStart()
    {
        if (_started)
            return;
        _started = true;
        _day = clock.LocalNow.Date;
        if (store.Opened.Kind is StoreOpenKind.New or StoreOpenKind.Inaccessible || !store.WritesToDisk)
            return;
        var backups = new StoreBackups(store.FilePath, clock);
        var summary = Summary();
        backups.KeepAtStart(summary);
        backups.KeepDaily(summary);
    }

    /// <summary>At a frame's end: the new day's backup once the date has turned; nothing otherwise.</summary>
    public void DailyWhenDue()
    {
        if (!_started || clock.LocalNow.Date == _day)
            return;
        _day = clock.LocalNow.Date;
        if (store.WritesToDisk)
        {
            // what the frames handed over is on the disk first
            CPlayerPrefs.Save();
            store.Flush();
            new StoreBackups(store.FilePath, clock).KeepDaily(Summary());
        }
    }

    private BackupSummary Summary() =>
        new(clock.LocalNow, Utils.GetUnlockedRunnerLevel(), Utils.GetPlayerLevel(), CurrencyController.GetBalance(0), "");
}
