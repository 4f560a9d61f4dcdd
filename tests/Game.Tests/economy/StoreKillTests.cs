using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Quobel.Strivo;
using Engine.Storage;
using StoreStress;

namespace Game.Tests.Economy;

/// <summary>
/// Kills a process that saves the store in a loop, at moments picked by a seeded random, many times
/// over: in the game loop, in the writer thread's write, between its renames. The store must load
/// whole every time and hold at least the last round the writer reported, and the previous
/// generation beside it must be whole and older.
/// </summary>
public sealed class StoreKillTests : IDisposable
{
    private const int Kills = 60;
    private static readonly TimeSpan s_stuck = TimeSpan.FromSeconds(60);

    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public async Task Killing_the_writer_mid_save_never_breaks_the_store()
    {
        var random = new Random(20240305);
        var floor = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var reported = await RunAndKill(random.Next(0, 12), random.Next(0, 400_000));

            var previousPath = _fixture.Store.PreviousPath;
            var previous = File.Exists(previousPath) ? RoundIn(new PreferenceStore(previousPath), kill, "previous") : 0;
            var store = _fixture.Reopen();
            Assert.True(store.Opened.Kind is StoreOpenKind.Loaded or StoreOpenKind.New,
                $"kill {kill}: {store.Opened.Kind} ({store.LoadProblem})");
            Assert.Null(store.SetAsidePath);

            var counter = RoundIn(store, kill, "store");
            var last = Math.Max(floor, reported);
            Assert.InRange(counter, last, last + StressValues.MaxAhead);
            Assert.True(previous < counter || counter == 0, $"kill {kill}: the previous generation holds round {previous}, the store {counter}");
            floor = counter;
        }
        Assert.Empty(Directory.GetFiles(_fixture.Folder, "*.corrupt-*"));
    }

    /// <summary>The round a store holds, after checking that all its values name that one round.</summary>
    private static int RoundIn(PreferenceStore store, int kill, string which)
    {
        Assert.True(store.Opened.Kind is StoreOpenKind.Loaded or StoreOpenKind.New, $"kill {kill}: the {which} opened {store.Opened.Kind} ({store.LoadProblem})");
        CPlayerPrefs.Store = store;
        var counter = CPlayerPrefs.GetInt(StressValues.Counter);
        if (counter > 0)
        {
            Assert.Equal(StressValues.LongValue(counter), CPlayerPrefs.GetString(StressValues.Long));
            Assert.Equal(StressValues.Coins(counter), CPlayerPrefs.GetFloat(StressValues.Coin));
            Assert.Equal(StressValues.StampOf(counter), CPlayerPrefs.GetDouble(StressValues.Stamp));
        }
        Assert.Equal(0, CPlayerPrefs.RepairedValues);
        return counter;
    }

    /// <summary>Runs the writer until it reported <paramref name="saves"/> saves, spins a little, kills
    /// it, and returns the last save it reported.</summary>
    private async Task<int> RunAndKill(int saves, int spin)
    {
        using var writer = Process.Start(WriterStart()) ?? throw new InvalidOperationException("the writer did not start");
        var last = 0;
        try
        {
            for (var seen = 0; seen < saves; seen++)
            {
                var line = await writer.StandardOutput.ReadLineAsync().WaitAsync(s_stuck)
                    ?? throw new InvalidOperationException($"the writer stopped: exit {writer.ExitCode}");
                last = Math.Max(last, ParseSaved(line));
            }
            // A spin, not a wait on the clock: it moves the kill to another point of the save.
            Thread.SpinWait(spin);
        }
        finally
        {
            writer.Kill();
        }
        while (await writer.StandardOutput.ReadLineAsync().WaitAsync(s_stuck) is { } rest)
            last = Math.Max(last, ParseSaved(rest, partialAllowed: true));
        await writer.WaitForExitAsync().WaitAsync(s_stuck);
        return last;
    }

    private static int ParseSaved(string line, bool partialAllowed = false)
    {
        if (line.StartsWith("saved ", StringComparison.Ordinal)
            && int.TryParse(line.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            return n;
        return partialAllowed && "saved ".StartsWith(line, StringComparison.Ordinal)
            ? 0
            : throw new InvalidOperationException($"the writer said: {line}");
    }

    private ProcessStartInfo WriterStart()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        var info = new ProcessStartInfo(string.IsNullOrEmpty(host) ? "dotnet" : host)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(WriterPath());
        info.ArgumentList.Add(_fixture.Folder);
        return info;
    }

    private static string WriterPath()
    {
        var path = typeof(StoreKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreStressPath").Value!;
        return File.Exists(path) ? Path.GetFullPath(path) : throw new FileNotFoundException("the store writer is not built", path);
    }
}
