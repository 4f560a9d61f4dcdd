/*
 * Turns the argument list into one immutable record that Program.Main acts on, or into a message
 * saying why it can't. Parse walks the arguments once, setting flags on the spot and taking the
 * next argument as the value of the other options, then checks which options go together, so their
 * order on the command line doesn't matter. It prints nothing and opens no file: Main prints the
 * error, and paths and the language name are judged by the code that uses them.
 */
using System.Globalization;

namespace Strivo;

/// <summary>The command line: where the store lives, the language, an optional screenshot, or an export or import of the saved game.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Main prints this to the output for --help and to the error stream after a bad option. The
    /// indent of the closing quotes is cut from the text, so no line may start further left than
    /// they do.
    /// </summary>
    public const string Usage = """
        Usage: Strivo [options]

          --data-dir DIR          keep the game's store in DIR (default: the user's data folder)
          --lang NAME             play in this language, e.g. English, French, ChineseTW
          --screenshot FILE       save what the window shows to FILE (PNG), then quit
          --after SECONDS         when to take the screenshot (default 1)
          --no-ads                no ads at all: no video ever loads, no banner shows
          --showcase              open the engine's showcase instead of the game
          --export FILE           copy the saved game to FILE, then quit (no window)
          --import FILE           replace the saved game with FILE, keeping the one it replaces
                                  beside it; FILE must be a whole saved game (no window; close the
                                  game first)
          --verbose               show every log line on the terminal too, not only
                                  warnings and errors (all of them go to strivo.log in the
                                  data folder)
          --version               print the game's version
          --write-icons DIR       write the game's icon at each desktop size into DIR
                                  (as DIR/48x48/apps/com.quobel.strivo.png), then quit
          --help                  show this text
        """;

    public string? DataDir { get; init; }
    public string? Language { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// In seconds; Parse lets in only finite values of zero or more.
    /// </summary>
    public double ScreenshotAfter { get; init; } = 1;
    public bool Help { get; init; }
    public bool Showcase { get; init; }
    /// <summary>
    /// Parse never returns this together with ImportPath; StoreCommand looks at this one first and
    /// would ignore the other.
    /// </summary>
    public string? ExportPath { get; init; }
    public string? ImportPath { get; init; }
    public bool NoAds { get; init; }
    public bool Verbose { get; init; }
    public bool Version { get; init; }
    public string? IconDir { get; init; }

    /// <summary>How the stand-in ad network behaves in this run.</summary>
    public Quobel.Plus.AdSettings Ads => NoAds ? Quobel.Plus.AdSettings.NoFill : Quobel.Plus.AdSettings.Default;

    /// <summary>The options, or an error message naming what was wrong.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        var afterGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Only sets the flag and reads on, so "--help --bogus" still ends in an error.
            if (arg is "--help" or "-h")
            {
                o = o with { Help = true };
                continue;
            }
            if (arg == "--no-ads")
            {
                o = o with { NoAds = true };
                continue;
            }
            if (arg == "--verbose")
            {
                o = o with { Verbose = true };
                continue;
            }
            if (arg == "--version")
            {
                o = o with { Version = true };
                continue;
            }
            if (arg == "--showcase")
            {
                o = o with { Showcase = true };
                continue;
            }
            if (arg is not ("--data-dir" or "--lang" or "--screenshot" or "--after" or "--export" or "--import" or "--write-icons"))
                return (null, $"unknown option '{arg}'");
            // A value starting with "--" is taken for the next option: "--data-dir --verbose" is
            // refused instead of making a folder named --verbose.
            if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return (null, $"{arg} needs a value");
            // Steps onto the value, so the loop's own increment then lands on the next option. A
            // repeated option overwrites the earlier value.
            var value = args[++i];
            switch (arg)
            {
                case "--data-dir":
                    o = o with { DataDir = value };
                    break;
                case "--lang":
                    o = o with { Language = value };
                    break;
                case "--screenshot":
                    o = o with { ScreenshotPath = value };
                    break;
                case "--export":
                    o = o with { ExportPath = value };
                    break;
                case "--import":
                    o = o with { ImportPath = value };
                    break;
                case "--write-icons":
                    o = o with { IconDir = value };
                    break;
                // Only --after gets here, as the check above the switch let seven names through
                // and six have a case. A new option with a value needs both, or its value is read
                // as seconds.
                default:
                    // The invariant culture makes "1.5" mean the same on every system. NaN isn't
                    // below zero, so only the IsFinite test refuses it; 0 passes.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || !double.IsFinite(seconds))
                        return (null, $"--after needs a number of seconds, not '{value}'");
                    o = o with { ScreenshotAfter = seconds };
                    afterGiven = true;
                    break;
            }
        }
        // ScreenshotAfter is 1 by default, so its value can't tell "--after 1" from no --after;
        // the flag can.
        if (afterGiven && o.ScreenshotPath == null)
            return (null, "--after goes with --screenshot FILE");
        if (o.ExportPath != null || o.ImportPath != null)
        {
            if (o.ExportPath != null && o.ImportPath != null)
                return (null, "--export and --import go one at a time");
            if (o.Showcase || o.ScreenshotPath != null)
                return (null, $"{(o.ExportPath != null ? "--export" : "--import")} opens no window; it goes with --data-dir only");
        }
        return (o, null);
    }
}
