namespace ZentrikEngine.Utils;

/// <summary>How much the package would log; stored only.</summary>
public enum LogType
{
    Default = 0,
    ErrorsOnly = 1,
    Verbose = 2,
}
