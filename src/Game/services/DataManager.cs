using Engine.Core;
using Engine.Diagnostics;

namespace Quobel.Plus;

/// <summary>The one entry point through which the game reports an event.</summary>
public sealed class DataManager : Behaviour
{
    public static DataManager? instance;

    /// <summary>The service events go to; set at boot. Without one, events are dropped.</summary>
    public static LocalAnalytics? Service { get; set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Sends the event with one parameter named like it, valued 1; never fails towards the caller.</summary>
    public void DataUpload(string eventName)
    {
        try
        {
            Service?.LogEvent(eventName, eventName, 1.0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("DataUpload failed: " + e.Message);
        }
    }
}
