using Engine.Device;
using Quobel.Plus;

namespace Game.Tests.Support;

/// <summary>A reminder timer that ticks only when told to, and a notification service that keeps what it was shown.</summary>
public sealed class ManualReminders : IReminderTimer, IDesktopNotifier
{
    private Action? _tick;

    public bool Running => _tick != null;

    public List<(string Title, string Body)> Shown { get; } = new();

    /// <summary>False: as a desktop without a notification service answers.</summary>
    public bool Answers { get; set; } = true;

    public void Tick() => _tick?.Invoke();

    public void Start(Action tick) => _tick = tick;

    public void Stop() => _tick = null;

    public void Dispose() => Stop();

    public bool Show(string title, string body, string? iconPath)
    {
        if (Answers)
            Shown.Add((title, body));
        return Answers;
    }
}
