namespace Quobel.Plus;

/// <summary>The ad network this run uses; set at boot. Until then nothing ever loads.</summary>
public static class AdServices
{
    private static IAdService? _service;

    public static IAdService Service
    {
        get => _service ??= new StandInAdService(AdSettings.NoFill);
        set => _service = value;
    }
}
