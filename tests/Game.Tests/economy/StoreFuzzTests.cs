using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.Support;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Game.Tests.Economy;

/// <summary>
/// Every stored key given every kind of nonsense a tampered or damaged store can hold: the game
/// starts, sets the value back, keeps it aside and tells the player, then starts three times more
/// with nothing left to repair.
/// </summary>
public class StoreFuzzTests
{
    private enum Form
    {
        // enciphered under its own key, as the protected values are
        Enciphered,
        // plain text in the store (the clock, the stamps, the daily reward, the language)
        Text,
        // a plain int entry (counters of the rating prompt and the ads, the sound switches)
        Int,
    }

    private static readonly (string Key, Form Form)[] s_keys =
    [
        ("coin", Form.Enciphered), ("ruby", Form.Enciphered), ("total_coin", Form.Enciphered), ("total_ruby", Form.Enciphered),
        ("e_point", Form.Enciphered), ("pass_level_point", Form.Enciphered), ("player_level", Form.Enciphered),
        ("num_of_places", Form.Enciphered), ("num_of_slot", Form.Enciphered), ("unlocked_plane", Form.Enciphered),
        ("unlocked_airline", Form.Enciphered), ("curr_plane_index", Form.Enciphered), ("buyed_plane", Form.Enciphered),
        ("plane_price_0", Form.Enciphered), ("plane_price_ruby_3", Form.Enciphered), ("merged_plane", Form.Enciphered),
        ("runned_plane", Form.Enciphered), ("returned_plane", Form.Enciphered), ("ExtraLevel", Form.Enciphered),
        ("ExtraLevelExp", Form.Enciphered), ("ExtraLevelExpNow", Form.Enciphered), ("bouns_shown", Form.Enciphered),
        ("bouns_times", Form.Enciphered), ("missionNum0", Form.Enciphered), ("missionLv0", Form.Enciphered),
        ("missionRLv0", Form.Enciphered), ("numof_enter_scene_Home", Form.Enciphered), ("sound_enabled", Form.Enciphered),
        ("music_enabled", Form.Enciphered), ("saved_list_planes", Form.Enciphered), ("unclaimed_level_bonus", Form.Enciphered),
        ("offline_offer", Form.Enciphered),
        ("clock_line_time", Form.Text), ("clock_line_utc", Form.Text), ("offline_earning_time", Form.Text),
        ("offline_paid_until", Form.Text), ("speed_x2_time", Form.Text), ("speed_x2_span", Form.Text),
        ("daily_reward_time", Form.Text), ("daily_reward_day", Form.Text), ("userlanguage", Form.Text),
        ("___APPLICATION_LANGUAGE___", Form.Text),
        ("ShowRate", Form.Int), ("AutoShowRate", Form.Int), ("InAppRate", Form.Int), ("Adstimes", Form.Int),
        ("BounsAutoShow", Form.Int), ("ad_consent", Form.Int), ("___MUSIC_ON___", Form.Int), ("___CURRENT_MUSIC___", Form.Int),
    ];

    /// <summary>The kinds of nonsense, as texts; an int entry gets the number the text stands for, where it stands for one.</summary>
    private static readonly Dictionary<string, string> s_texts = new()
    {
        ["empty"] = "",
        ["huge"] = new string('9', 400),
        ["a megabyte"] = new string('x', 1 << 20),
        ["negative"] = "-2147483648",
        ["NaN"] = "NaN",
        ["1e300"] = "1e300",
        ["far-future date"] = "9999_12_31",
        ["far-past date"] = "1_1_1",
        // built here, not passed in: a theory's data is serialised, and that replaces lone surrogates
        ["invalid UTF-16"] = "\ud800{\"listPlanes\":[]}\udc00",
        ["JSON garbage"] = "{\"listPlanes\":[{\"level\":",
        ["JSON of another shape"] = "[1,{\"a\":null},\"x\"]",
        ["wrong type"] = "\0wrong type",
    };

    public static TheoryData<string> Kinds => new(s_texts.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_key_holding_it_starts_repairs_tells_and_starts_cleanly_three_times(string kind)
    {
        var text = s_texts[kind];
        var problems = new List<string>();
        foreach (var (key, form) in s_keys)
        {
            var problem = Case(key, form, text);
            if (problem != null)
                problems.Add($"{key} ({form}) {kind}: {problem}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Null when the case holds, else what went wrong.</summary>
    private static string? Case(string key, Form form, string text)
    {
        var warnings = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (level, line) =>
        {
            if (level >= LogLevel.Warning)
                warnings.Add(line);
        };
        HomeFixture? game = null;
        try
        {
            game = new HomeFixture(Seed);
            game.Host.Advance(3);
            game.Host.Quit();
            Tamper(game.Folder, key, form, text);

            var start = 0;
            game.Kill();
            game.Host.Advance(1);
            var shown = WasTold();
            game.Host.Advance(4);
            if (BoardCheck.Problem(game) is { } board)
                return $"first start: {board}";
            var told = CPlayerPrefs.RepairedValues + StoredValueRepair.Repaired > 0 || warnings.Count > 0;
            if (told && !shown)
                return $"repaired but the player was not told ({string.Join(" | ", warnings)})";
            for (start = 1; start <= 3; start++)
            {
                warnings.Clear();
                game.Restart();
                game.Host.Advance(5);
                if (CPlayerPrefs.RepairedValues + StoredValueRepair.Repaired > 0 || warnings.Count > 0)
                    return $"start {start + 1} repaired again: {string.Join(" | ", warnings)}";
                if (BoardCheck.Problem(game) is { } again)
                    return $"start {start + 1}: {again}";
            }
            return null;
        }
#pragma warning disable CA1031 // the case reports what was thrown, the test lists every case
        catch (Exception e)
#pragma warning restore CA1031
        {
            return $"threw {e.GetType().Name}: {e.Message.Split('\n')[0]} at {e.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains("Quobel", StringComparison.Ordinal))?.Trim()}";
        }
        finally
        {
            Log.Sink = sink;
            game?.Dispose();
        }
    }

    private static bool WasTold()
    {
        var toast = Toast.instance.messageTransform.GameObject;
        return toast.ActiveSelf || Toast.instance.isShowing;
    }

    /// <summary>A game under way: tutorial done, runners on the board and the track, a boost running, today's reward taken.</summary>
    private static void Seed()
    {
        HomeFixture.GuideDone();
        CurrencyController.SetBalance(0, 50000);
        CurrencyController.SetBalance(2, 40);
        Utils.SetPlayerLevel(3);
    }

    /// <summary>Writes the nonsense into the closed game's store file, as a person editing it would.</summary>
    private static void Tamper(string folder, string key, Form form, string text)
    {
        var store = PreferenceStore.InFolder(folder);
        CPlayerPrefs.Store = store;
        CPlayerPrefs.useRijndael(true);
        var wrongType = text.StartsWith('\0');
        switch (form)
        {
            case Form.Enciphered when wrongType:
                store.SetInt(key, 12345);
                break;
            case Form.Enciphered:
                CPlayerPrefs.SetString(key, text);
                break;
            case Form.Text when wrongType:
                store.SetFloat(key, float.NaN);
                break;
            case Form.Text:
                store.SetString(key, text);
                break;
            case Form.Int when wrongType || !int.TryParse(text, out _):
                store.SetString(key, text);
                break;
            case Form.Int:
                store.SetInt(key, int.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
        store.Save();
        store.Flush();
    }
}
