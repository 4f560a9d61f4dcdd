using Engine.Diagnostics;

namespace Quobel.Plus;

/// <summary>A tick every few seconds on the thread pool; a tick that fails is logged, never thrown.</summary>
public sealed class ReminderTimer : IReminderTimer
{
    public static readonly TimeSpan Period = TimeSpan.FromSeconds(5);

    private readonly object _lock = new();
    private System.Threading.Timer? _timer;

    public void Start(Action tick)
    {
        lock (_lock)
        {
            if (_timer != null)
                return;
            _timer = new System.Threading.Timer(_ => Tick(tick), null, Period, Period);
        }
    }

    public void Stop()
    {
        lock (_lock)
        {
            _timer?.Dispose();
            _timer = null;
        }
    }

    public void Dispose() => Stop();

    private static void Tick(Action tick)
    {
        try
        {
            tick();
        }
        catch (Exception e)
        {
            // an exception on a pool thread would end the game
            Log.Error($"The reminders could not be delivered: {e.Message}");
        }
    }
}
