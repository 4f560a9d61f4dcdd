using System.Globalization;
using Engine.Core;

namespace ZentrikEngine;

/// <summary>
/// The package's diagnostic log: it writes to the debug log only in a development run (the editor's
/// stand-in) and while the stored "ENABLE_LOG" is 1. A player's build writes nothing.
/// </summary>
public static class Debugger
{
    public const string EnableLogKey = "ENABLE_LOG";

    /// <summary>True in a development run: a debug build, or a debugger attached.</summary>
    public static bool InEditor { get; set; } = IsDevelopmentRun();

    public static bool IsEnabled => InEditor && Utils.EnginePrefs.GetInt(EnableLogKey, 1) == 1;

    public static void Log(string message, params object?[] args)
    {
        if (IsEnabled)
            Engine.Diagnostics.Log.Info(Format(message, args));
    }

    public static void LogError(string message, params object?[] args)
    {
        if (IsEnabled)
            Engine.Diagnostics.Log.Error(Format(message, args));
    }

    /// <summary>The context names the object the error concerns.</summary>
    public static void LogError(string message, GameObject? context, params object?[] args)
    {
        if (IsEnabled)
            Engine.Diagnostics.Log.Error(context == null ? Format(message, args) : $"{Format(message, args)} ({context})");
    }

    private static string Format(string message, object?[] args)
    {
        if (args.Length == 0)
            return message;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, message, args);
        }
        catch (FormatException)
        {
            // a message with stray braces still says something
            return message + " " + string.Join(", ", args);
        }
    }

    private static bool IsDevelopmentRun()
    {
#if DEBUG
        return true;
#else
        return System.Diagnostics.Debugger.IsAttached;
#endif
    }
}
