/*
 * Compares the live board with the saved record and checks the limits on places, track slots and
 * balances. Problem runs the checks in order and returns the first broken rule as text, which
 * AssertHolds turns into a failed assertion. TrackRunners counts the twins out on the road for it,
 * and Levels writes the board as one line that a test can compare. The board comes from the
 * fixture but the record from the static CPlayerPrefs store, so both must belong to the same run.
 */
using Engine.Serialization;
using Quobel.Strivo;

namespace Game.Tests.Support;

/// <summary>What must hold after every step of play: the record is the board, and nothing is doubled.</summary>
public static class BoardCheck
{
    /// <summary>Null when everything holds, else what is wrong.</summary>
    public static string? Problem(HomeFixture game)
    {
        var board = game.Board;
        var expected = new List<(int level, int place, bool box)>();
        var running = 0;
        for (var i = 0; i < board.places.Count; i++)
        {
            var place = board.places[i];
            if (place.Transform.ChildCount > 1)
                return $"place {i} holds {place.Transform.ChildCount} pieces";
            // A merge under way is expected in the record as its result already: PendingLevel 3 on
            // place 5 gives (3, 5, false), though the place must still be empty.
            if (place.PendingLevel > 0)
            {
                if (place.Transform.ChildCount > 0)
                    return $"place {i} is held for a merge but holds a piece";
                expected.Add((place.PendingLevel, i, false));
                continue;
            }
            if (place.GetRunner() is { } runner)
            {
                expected.Add((runner.level, i, false));
                // A flying runner whose flyPlane is null counts as running too; only a twin that
                // is returning takes it out of the count.
                if (runner.flying && runner.flyPlane is not { returning: true })
                    running++;
            }
            else if (place.GetBox() is { } box)
                expected.Add((box.planeIndex + 1, i, true));
        }

        // With nothing saved yet, the default gives two empty lists, which match an empty board.
        var record = Json.FromJson<SaveObject>(CPlayerPrefs.GetString(HomeController.SaveKey, "{\"listPlanes\":[],\"listBoxes\":[]}"))!;
        var saved = new List<(int level, int place, bool box)>();
        foreach (var p in record.listPlanes)
            saved.Add((p.level, p.parkingIndex, false));
        // The record keeps a box's level while the board keeps its planeIndex, which is one lower:
        // planeIndex 0 must be saved as planeLevel 1.
        foreach (var b in record.listBoxes)
            saved.Add((b.planeLevel, b.parkingIndex, true));
        // Tuples sort by level, then place, then box, so the order of the saved lists doesn't
        // matter, while a doubled or missing entry still makes the sequences differ.
        expected.Sort();
        saved.Sort();
        if (!expected.SequenceEqual(saved))
            return $"the record holds [{string.Join(", ", saved)}] but the board [{string.Join(", ", expected)}]";

        var track = TrackRunners(game);
        if (track > board.places.Count)
            return $"{track} track runners for {board.places.Count} places";
        // a recalled runner frees its slot as it turns back, so only the lapping ones fill slots
        var lapping = TrackRunners(game, returning: false);
        if (lapping > game.Track.listSlot.Count)
            return $"{lapping} runners lapping a track of {game.Track.listSlot.Count} slots";
        if (game.Track.numRun > game.Track.listSlot.Count)
            return $"the track counts {game.Track.numRun} runners on {game.Track.listSlot.Count} slots";
        if (running > game.Track.listSlot.Count)
            return $"{running} board runners marked running on {game.Track.listSlot.Count} slots";
        // The test is a negated >= because a NaN balance fails every comparison and would slip
        // past a plain < 0.
        for (var k = 0; k < 3; k++)
            if (!(CurrencyController.GetBalance(k) >= 0))
                return $"balance {k} is {CurrencyController.GetBalance(k)}";
        return null;
    }

    public static void AssertHolds(HomeFixture game)
    {
        var problem = Problem(game);
        Assert.True(problem == null, problem);
    }

    /// <summary>Track runners out on the road (active twins), returning ones included unless asked not to.</summary>
    public static int TrackRunners(HomeFixture game, bool returning = true)
    {
        var pool = game.Host.World.Find("FlyPlanesPool")!.Transform;
        var n = 0;
        for (var i = 0; i < pool.ChildCount; i++)
        {
            // The pool's children can be inactive, so ChildCount alone doesn't say how many
            // runners are out.
            var twin = pool.GetChild(i).GameObject;
            if (twin.ActiveSelf && (returning || !twin.GetComponent<FlyPlane>()!.returning))
                n++;
        }
        return n;
    }

    /// <summary>Runners of each level on the board, a merge under way counted as its result.</summary>
    public static string Levels(HomeFixture game)
    {
        // A level 2 runner that is flying or about to run, a box with planeIndex 0 and an empty
        // place read "2r box1 -". A pending merge is looked at first and gets no "r".
        var levels = new List<string>();
        foreach (var place in game.Board.places)
        {
            if (place.PendingLevel > 0)
                levels.Add(place.PendingLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
            else if (place.GetRunner() is { } r)
                levels.Add(r.level.ToString(System.Globalization.CultureInfo.InvariantCulture) + (r.flying || r.PendingRun ? "r" : string.Empty));
            else if (place.GetBox() is { } b)
                levels.Add("box" + (b.planeIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            else
                levels.Add("-");
        }
        return string.Join(" ", levels);
    }
}
