using System.Diagnostics;

namespace Window.Tests.Support;

/// <summary>What the silent audio server's sink plays, recorded as 16-bit mono samples while it runs.</summary>
internal sealed class Recording : IDisposable
{
    public const int Rate = 48000;

    // loudness is followed in steps of 5 ms
    private const int StepsPerSecond = 200;

    private readonly Process _process;
    private readonly string _path;

    private Recording(Process process, string path)
    {
        _process = process;
        _path = path;
    }

    /// <summary>True when an audio server answers; the sound test needs one.</summary>
    public static bool ServerRuns => Tools.TryRun("pactl", "info").Code == 0;

    public static Recording Start(string path)
    {
        var info = new ProcessStartInfo("parecord")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in new[] { "--device=nullsink.monitor", "--file-format=wav", "--format=s16le", "--channels=1", "--rate=" + Rate.ToString(System.Globalization.CultureInfo.InvariantCulture), path })
            info.ArgumentList.Add(a);
        return new Recording(Process.Start(info) ?? throw new InvalidOperationException("parecord did not start"), path);
    }

    /// <summary>Where the recording has got to, for a later <see cref="Peak"/> of what came after.</summary>
    public int Mark() => Samples().Length;

    /// <summary>The loudest sample from the mark on, 0 to 1; the file grows as the recording runs.</summary>
    public double Peak(int fromMark = 0)
    {
        var samples = Samples();
        var peak = 0;
        for (var i = Math.Min(fromMark, samples.Length); i + 1 < samples.Length; i += 2)
            peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(samples, i)));
        return peak / 32768.0;
    }

    /// <summary>
    /// The period, from <paramref name="shortest"/> to <paramref name="longest"/> seconds, at which what
    /// played between the marks repeats its rises in loudness most closely: the beat of the music.
    /// </summary>
    /// <summary>
    /// The beat between two marks: the median of the beats of two-second stretches across them, so
    /// that a stretch where a loaded machine let the sound drop out for a moment is outvoted.
    /// </summary>
    public double Beat(int fromMark, int toMark, double shortest, double longest)
    {
        var stretch = 2 * (int)(2.0 * Rate);
        if (toMark - fromMark <= stretch)
            return StretchBeat(fromMark, toMark, shortest, longest);
        var beats = new List<double>();
        var step = Math.Max(2, ((toMark - fromMark - stretch) / 4) & ~1);
        for (var at = fromMark; at + stretch <= toMark; at += step)
            beats.Add(StretchBeat(at, at + stretch, shortest, longest));
        beats.Sort();
        return beats[beats.Count / 2];
    }

    private double StretchBeat(int fromMark, int toMark, double shortest, double longest)
    {
        var samples = Samples();
        const int step = Rate / StepsPerSecond;
        var from = Math.Min(fromMark, samples.Length) / 2;
        var steps = (Math.Min(toMark, samples.Length) / 2 - from) / step;
        var rises = new double[Math.Max(0, steps)];
        var last = double.NaN;
        for (var s = 0; s < steps; s++)
        {
            long sum = 0;
            for (var i = 0; i < step; i++)
                sum += Math.Abs((int)BitConverter.ToInt16(samples, 2 * (from + (s * step) + i)));
            var level = (double)sum / step;
            // a drum's hit is where the loudness rises; its fading away says nothing about the beat
            rises[s] = double.IsNaN(last) ? 0 : Math.Max(0, level - last);
            last = level;
        }
        var best = 0;
        var bestScore = double.MinValue;
        for (var lag = (int)(shortest * StepsPerSecond); lag <= (int)(longest * StepsPerSecond) && lag < steps; lag++)
        {
            var score = 0.0;
            for (var s = 0; s + lag < steps; s++)
                score += rises[s] * rises[s + lag];
            score /= steps - lag;
            if (score > bestScore)
            {
                bestScore = score;
                best = lag;
            }
        }
        return (double)best / StepsPerSecond;
    }

    /// <summary>Seconds of sound between two marks.</summary>
    public static double Seconds(int fromMark, int toMark) => (toMark - fromMark) / 2.0 / Rate;

    /// <summary>The mark that many seconds of sound after another.</summary>
    public static int After(int mark, double seconds) => mark + (2 * (int)(seconds * Rate));

    private byte[] Samples()
    {
        if (!File.Exists(_path))
            return [];
        using var f = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[f.Length];
        f.ReadExactly(bytes);
        var start = DataStart(bytes);
        // whole samples only: the file may end in the middle of one
        return bytes[start..(start + (bytes.Length - start) / 2 * 2)];
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    // the samples follow the "data" chunk's header; before the header is complete there are none
    private static int DataStart(byte[] bytes)
    {
        for (var i = 12; i + 8 <= bytes.Length; i++)
            if (bytes[i] == 'd' && bytes[i + 1] == 'a' && bytes[i + 2] == 't' && bytes[i + 3] == 'a')
                return i + 8;
        return bytes.Length;
    }
}
