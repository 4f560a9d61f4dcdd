using Engine.Device;

namespace Quobel.Plus;

/// <summary>Where due reminders go and what ticks to deliver them.</summary>
public sealed record ReminderDelivery(IDesktopNotifier Notifier, IReminderTimer Timer)
{
    /// <summary>This desktop's notification service (the freedesktop one on Linux; none elsewhere) and a pool timer.</summary>
    public static ReminderDelivery Desktop(string appName) =>
        new(OperatingSystem.IsLinux() ? new FreedesktopNotifier(appName) : NoDesktopNotifier.Instance, new ReminderTimer());

    /// <summary>No desktop to show reminders on, and no timer: a run without a window keeps the schedule and nothing more.</summary>
    public static ReminderDelivery None() => new(NoDesktopNotifier.Instance, new NoTimer());

    private sealed class NoTimer : IReminderTimer
    {
        public void Start(Action tick)
        {
        }

        public void Stop()
        {
        }

        public void Dispose()
        {
        }
    }
}
