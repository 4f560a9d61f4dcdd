/// <summary>Key names of the scene template; the game reads and writes neither.</summary>
public static class PrefKeys
{
    public const string SAVE_VERSION_CODE = "save_version_code";
    public const string CURRENT_LEVEL = "current_level";
}
