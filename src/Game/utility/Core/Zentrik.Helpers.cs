using System.Globalization;
using Engine.Device;
using Engine.Drawing;

namespace ZentrikEngine;

/// <summary>Random numbers and colours, colours from text, a timing helper and the log switch.</summary>
public sealed partial class Zentrik
{
    /// <summary>Whether the package's diagnostic log writes; setting it stores the choice.</summary>
    public static bool EnableLog
    {
        get => Debugger.IsEnabled;
        set => Utils.EnginePrefs.SetInt(Debugger.EnableLogKey, value ? 1 : 0);
    }

    public static Color RandomColor()
    {
        var r = RandomSource.Shared;
        return new Color(r.Value, r.Value, r.Value, 1f);
    }

    public static Color RandomColor(float maxR, float maxG, float maxB, float minA)
    {
        var r = RandomSource.Shared;
        return new Color(r.Range(0f, maxR), r.Range(0f, maxG), r.Range(0f, maxB), r.Range(minA, 1f));
    }

    /// <summary>A random integer from min to max, both included, other than the prohibited one; 0 when there is none.</summary>
    public static int RandomNumberLessValue(int min, int max, int prohibedValue)
    {
        if (min > max)
            (min, max) = (max, min);
        if (min == max && min == prohibedValue)
            return 0;
        int value;
        do
            value = Draw(min, max);
        while (value == prohibedValue);
        return value;
    }

    /// <summary>A random integer from min to max, both included, outside the list; 0 when min is not below max or the list covers the range.</summary>
    public static int RandomNumberLessValues(int min, int max, IReadOnlyCollection<int> prohibedValues)
    {
        if (min >= max)
            return 0;
        if (CoversRange(min, max, prohibedValues))
        {
            Debugger.Log("The prohibed values list contains all number in the given range.");
            return 0;
        }
        int value;
        do
            value = Draw(min, max);
        while (prohibedValues.Contains(value));
        return value;
    }

    /// <summary>Six hexadecimal digits, with or without "#", as a colour; anything after them is ignored; black when unreadable.</summary>
    public static Color HexToColor(string? hex)
    {
        hex ??= "";
        try
        {
            var digits = hex.Replace("#", "", StringComparison.Ordinal);
            return new Color(Pair(digits, 0) / 255f, Pair(digits, 2) / 255f, Pair(digits, 4) / 255f, 1f);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            Debugger.Log(hex + " is not a hexadecimal color" + Environment.NewLine + e.StackTrace);
            return Color.Black;
        }
    }

    /// <summary>Runs the task that many times; the whole milliseconds it took.</summary>
    public static float TestPerformance(int iterations, Action task)
    {
        // a measuring helper, like a benchmark, may read the machine's clock
#pragma warning disable RS0030
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < iterations; i++)
            task();
        return watch.ElapsedMilliseconds;
#pragma warning restore RS0030
    }

    private static int Draw(int min, int max)
    {
        var r = RandomSource.Shared;
        if (max < int.MaxValue)
            return r.Range(min, max + 1);
        return min > int.MinValue ? r.Range(min - 1, max) + 1 : r.Range(min, max);
    }

    private static bool CoversRange(int min, int max, IReadOnlyCollection<int> values)
    {
        var span = (long)max - min + 1;
        if (values.Count < span)
            return false;
        var inside = new HashSet<int>();
        foreach (var v in values)
            if (v >= min && v <= max)
                inside.Add(v);
        return inside.Count == span;
    }

    private static int Pair(string digits, int at) =>
        int.Parse(digits.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
