using Engine.Core;
using Engine.Diagnostics;

namespace Quobel.Plus;

/// <summary>Starts the analytics service and identifies the device once the service says it is ready.</summary>
public sealed class AnalyticsManager : Behaviour
{
    public AnalyticsStatus dependencyStatus = AnalyticsStatus.UnavailableOther;

    private Task<AnalyticsStatus>? _check;

    /// <summary>The device's identifier, as the device service reports it.</summary>
    public static Func<string>? DeviceIdSource { get; set; }

    protected override void Start() => _check = DataManager.Service?.CheckAndFixDependenciesAsync();

    // The answer arrives on another thread; it is taken here, on the main loop.
    protected override void Update()
    {
        if (_check == null || !_check.IsCompleted)
            return;
        var check = _check;
        _check = null;
        dependencyStatus = check.IsCompletedSuccessfully ? check.Result : AnalyticsStatus.UnavailableOther;
        if (dependencyStatus == AnalyticsStatus.Available)
        {
            var service = DataManager.Service!;
            service.SetCollectionEnabled(true);
            service.SetUserProperty("sign_up_method", "Google");
            service.SetUserId(GetDeviceID());
        }
        else
        {
            Log.Error("Could not resolve all analytics dependencies: " + dependencyStatus);
        }
    }

    /// <summary>The device service never fails: an identifier it can't keep is made for the run.</summary>
    public static string GetDeviceID() => DeviceIdSource?.Invoke() ?? "";
}
