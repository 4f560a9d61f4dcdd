namespace Quobel.Plus;

/// <summary>The ad network this run uses; set at boot. Until then nothing ever loads.</summary>
public static class AdServices
{
    private static IAdService? s_service;

    public static IAdService Service
    {
        get => s_service ??= new StandInAdService(AdSettings.NoFill);
        set => s_service = value;
    }
}
