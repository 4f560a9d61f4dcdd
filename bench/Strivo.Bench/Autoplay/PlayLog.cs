using Engine.Serialization;
using Quobel.Strivo;

namespace Strivo.Bench.Autoplay;

/// <summary>What one playthrough did and reached, and every rule it saw broken.</summary>
public sealed class PlayLog
{
    public readonly record struct Sample(double Elapsed, double Played, double Coins, double Earned, double Gems, int EarningPerSec,
        int RunnerLevel, int PlayerLevel, int Upgrade, int Places, int Slots, double Waited);

    /// <summary>When a level was first reached, and how long the player had nothing to do on the way to it.</summary>
    public readonly record struct Reached(int Level, double Elapsed, double Played, double Waited, double LongestWait);

    /// <summary>At the end of each day's last session: what the process holds, and what waits in the game's pools.</summary>
    public readonly record struct Footprint(double Elapsed, long ManagedBytes, int Effects, int Boxes, int BoardRunners, int TrackRunners, int Flyers, int Roots);

    public List<Sample> Samples { get; } = new();
    public List<Footprint> Footprints { get; } = new();
    public List<Reached> RunnerLevels { get; } = new();
    public List<Reached> PlayerLevels { get; } = new();
    public SortedDictionary<string, int> Claims { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> GemsSpent { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> Videos { get; } = new(StringComparer.Ordinal);
    public List<string> Problems { get; } = new();
    public int Buys { get; private set; }

    /// <summary>The dearest coin price paid; the stored price after it is half as much again.</summary>
    public double DearestPrice { get; private set; }
    public int Merges { get; private set; }
    public int SoldRunners { get; private set; }
    public double Played { get; set; }

    /// <summary>Real seconds spent running the frames of the waits, the rest going to the moves.</summary>
    public double IdleFrameSeconds { get; set; }
    public double Waited { get; private set; }
    public double LongestWait { get; private set; }

    private readonly HashSet<string> _claimedThisOpening = new(StringComparer.Ordinal);
    private double _waitedSinceRunner, _waitedSincePlayer, _longestRunner, _longestPlayer, _stretch;
    private int _lastRunner, _lastPlayer;

    public void Claimed(string kind, double amount)
    {
        Claims[kind] = Count(Claims, kind) + 1;
        // a level's bonus and a mission's step are paid once ever; the rest once per time offered
        if (kind == "level bonus" && !_claimedThisOpening.Add(kind + " " + amount))
            Problem($"the level {amount} bonus was claimed twice");
    }

    /// <summary>A mission step about to be claimed: each step of each mission once.</summary>
    public void MissionStep(int mission, int step)
    {
        if (!_claimedThisOpening.Add($"mission {mission} step {step}"))
            Problem($"mission {mission} step {step} was claimed twice");
    }

    public void NewOpening()
    {
        // the level bonuses stay in the set: a level's reward is owed only once across runs
        _claimedThisOpening.RemoveWhere(k => k.StartsWith("mission", StringComparison.Ordinal));
    }

    public void Spent(string what, int gems)
    {
        var kind = what.StartsWith("track upgrade", StringComparison.Ordinal) ? "track upgrade" : what;
        GemsSpent[kind] = Count(GemsSpent, kind) + gems;
    }

    public void Video(string what) => Videos[what] = Count(Videos, what) + 1;

    public void Bought(int level, float price)
    {
        Buys++;
        DearestPrice = Math.Max(DearestPrice, price);
    }

    public void Merged(int level) => Merges++;

    public void Sold(int level) => SoldRunners++;

    public void Problem(string what)
    {
        // a fault that repeats every second says nothing new after its first few
        if (Problems.Count < 200)
            Problems.Add(what);
    }

    public void Idle(double seconds)
    {
        Waited += seconds;
        _waitedSinceRunner += seconds;
        _waitedSincePlayer += seconds;
        _stretch += seconds;
        _longestRunner = Math.Max(_longestRunner, _stretch);
        _longestPlayer = Math.Max(_longestPlayer, _stretch);
        LongestWait = Math.Max(LongestWait, _stretch);
    }

    public void Busy() => _stretch = 0;

    /// <summary>A session ends: a wait does not run on across the break.</summary>
    public void Break() => _stretch = 0;

    public void Observe(AutoGame game)
    {
        var runner = Utils.GetUnlockedRunnerLevel();
        var player = Utils.GetPlayerLevel();
        if (_lastRunner == 0)
        {
            _lastRunner = runner;
            _lastPlayer = player;
            RunnerLevels.Add(new Reached(runner, 0, 0, 0, 0));
            PlayerLevels.Add(new Reached(player, 0, 0, 0, 0));
        }
        for (var l = _lastRunner + 1; l <= runner; l++)
        {
            RunnerLevels.Add(new Reached(l, game.Elapsed, Played, _waitedSinceRunner, _longestRunner));
            _waitedSinceRunner = 0;
            _longestRunner = 0;
        }
        for (var l = _lastPlayer + 1; l <= player; l++)
        {
            PlayerLevels.Add(new Reached(l, game.Elapsed, Played, _waitedSincePlayer, _longestPlayer));
            _waitedSincePlayer = 0;
            _longestPlayer = 0;
        }
        _lastRunner = runner;
        _lastPlayer = player;
    }

    public void Weigh(AutoGame game)
    {
        var pools = Recover.Instance;
        Footprints.Add(new Footprint(game.Elapsed, GC.GetTotalMemory(forceFullCollection: true), pools.PSPool.ChildCount, pools.BoxPool.ChildCount,
            pools.IdleManPool.ChildCount, pools.RunningManPool.ChildCount, pools.FlyAniPool.ChildCount, game.Host.World.RootCount));
    }

    public void Record(AutoGame game)
    {
        Observe(game);
        var home = game.Home;
        Samples.Add(new Sample(game.Elapsed, Played, CurrencyController.GetBalance(0), CurrencyController.GetTotalEarning(0), CurrencyController.GetBalance(2),
            home.slotManager.ShownEarningPerSec(), Utils.GetUnlockedRunnerLevel(), Utils.GetPlayerLevel(),
            Utils.GetUnlockedAirlineLevel(), home.parkingManager.places.Count, home.slotManager.listSlot.Count, Waited));
    }

    /// <summary>The rules that must hold whenever the player looks: no debt, one piece a place, the record says the board.</summary>
    public void Check(AutoGame game)
    {
        for (var kind = 0; kind <= 2; kind += 2)
        {
            var balance = CurrencyController.GetBalance(kind);
            if (!(balance >= 0))
                Problem($"at {Clock(game)} the {(kind == 0 ? "coin" : "gem")} balance is {balance}");
        }
        var board = game.Home.parkingManager;
        var onBoard = new List<(int Place, int Level)>();
        foreach (var place in board.places)
        {
            var pieces = 0;
            for (var i = 0; i < place.Transform.ChildCount; i++)
            {
                var child = place.Transform.GetChild(i).GameObject;
                if (!child.ActiveSelf)
                    continue;
                if (child.GetComponent<Quobel.Strivo.Plane>() is { } runner)
                {
                    pieces++;
                    onBoard.Add((place.GetPlaceIndex(), runner.level));
                }
                else if (child.GetComponent<GiftBox>() is { } box)
                {
                    pieces++;
                    onBoard.Add((place.GetPlaceIndex(), -(box.planeIndex + 1)));
                }
            }
            if (place.PendingLevel > 0)
            {
                pieces++;
                onBoard.Add((place.GetPlaceIndex(), place.PendingLevel));
            }
            if (pieces > 1)
                Problem($"at {Clock(game)} place {place.GetPlaceIndex()} holds {pieces} pieces");
        }
        var saved = Json.FromJson<SaveObject>(CPlayerPrefs.GetString(HomeController.SaveKey, "{}")) ?? new SaveObject();
        var inRecord = new List<(int Place, int Level)>();
        foreach (var p in saved.listPlanes ?? new List<PlaneObject>())
            if (p != null)
                inRecord.Add((p.parkingIndex, p.level));
        foreach (var b in saved.listBoxes ?? new List<BoxObject>())
            if (b != null)
                inRecord.Add((b.parkingIndex, -b.planeLevel));
        onBoard.Sort();
        inRecord.Sort();
        if (!onBoard.SequenceEqual(inRecord))
            Problem($"at {Clock(game)} the saved board [{string.Join(' ', inRecord)}] differs from the board [{string.Join(' ', onBoard)}]");
    }

    private static string Clock(AutoGame game) => game.Clock.LocalNow.ToString("ddd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    private static int Count(SortedDictionary<string, int> d, string key) => d.TryGetValue(key, out var n) ? n : 0;
}
