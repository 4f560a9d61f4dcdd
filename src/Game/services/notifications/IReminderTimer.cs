namespace Quobel.Plus;

/// <summary>Ticks now and then while reminders are pending, on a thread of its own: the frame loop sleeps while the game is in the background.</summary>
public interface IReminderTimer : IDisposable
{
    void Start(Action tick);

    void Stop();
}
