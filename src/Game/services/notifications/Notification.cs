using Engine.Core;
using Engine.Diagnostics;

namespace Quobel.Plus;

/// <summary>
/// Schedules the eight reminders when the game goes to the background or quits, and cancels them
/// when it starts or comes back. Every scheduling cancels first, so a pause and then a quit leave
/// each reminder once.
/// </summary>
public sealed class Notification : Behaviour
{
    protected override void Awake() => CleanNotification();

    public void SendNotification()
    {
        var service = LocalNotifications.Service;
        if (service == null)
            return;
        service.CancelAll();
        var title = NotificationConfig.NoticeTitle;
        service.Schedule(
        [
            (NotificationConfig.day3_time, title, NotificationConfig.day3_text),
            (NotificationConfig.day7_time, title, NotificationConfig.day7_text),
            (NotificationConfig.life_full_time, title, NotificationConfig.lift_full),
            (NotificationConfig.next_day_time, title, NotificationConfig.next_day_text),
            (150000, title, NotificationConfig.day3_text),
            (300000, title, NotificationConfig.day7_text),
            (40000, title, NotificationConfig.lift_full),
            (20000, title, NotificationConfig.next_day_text),
        ]);
    }

    public void CleanNotification() => LocalNotifications.Service?.CancelAll();

    protected override void OnApplicationPause(bool pause)
    {
        Log.Info($"OnApplicationPause {pause}");
        if (pause)
            SendNotification();
        else
            CleanNotification();
    }

    protected override void OnApplicationQuit() => SendNotification();
}
