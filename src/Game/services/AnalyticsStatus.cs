namespace Quobel.Plus;

/// <summary>The analytics service's answer to its readiness check.</summary>
public enum AnalyticsStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdateRequired,
    UnavailableUpdating,
    UnavailableOther,
}
