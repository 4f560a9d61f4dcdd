using ZentrikEngine.Localization;

namespace Quobel.Plus;

/// <summary>
/// The reminders' texts and delays. The texts are read in the language of the run's first
/// scheduling and kept for the rest of the run.
/// </summary>
public static class NotificationConfig
{
    public const int life_full_time = 4500;
    public const int next_day_time = 86400;
    public const int day3_time = 259200;
    public const int day7_time = 604800;

    /// <summary>The small icon's colour, red, green, blue and alpha from 0 to 1.</summary>
    public static readonly (float R, float G, float B, float A) SmallIconColor = (1f, 0.3f, 0.15f, 1f);

    private static Texts? s_texts;

    public static string NoticeTitle => Current.Title;
    public static string lift_full => Current.LifeFull;
    public static string next_day_text => Current.NextDay;
    public static string day3_text => Current.Day3;
    public static string day7_text => Current.Day7;

    private static Texts Current => s_texts ??= new Texts(
        Text(R3.strings.NoticeTitle), Text(R3.strings.Notice01), Text(R3.strings.Notice02), Text(R3.strings.Notice03), Text(R3.strings.Notice04));

    /// <summary>A new run of the game reads the texts again at its first scheduling.</summary>
    public static void Forget() => s_texts = null;

    private static string Text(QelString key) => QelLocalization.GetValueOf(key.key) ?? key.key;

    private sealed record Texts(string Title, string LifeFull, string NextDay, string Day3, string Day7);
}
