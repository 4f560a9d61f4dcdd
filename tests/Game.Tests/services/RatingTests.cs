/*
 * Counts laps up to the rating prompt in a whole game and checks which way the prompt goes. The
 * constructor spawns one runner, and Laps finishes its rounds by direct calls and then runs two
 * frames, so that what the laps set off is there to be read. Tests look at the outcome in three
 * places: the panel of RateUsManger, the stored keys and the toast. Helper.Opener and
 * RateUsManger.Review are static and outlive a game, so they are saved as fields before the game
 * is built and put back in Dispose.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine.Device;
using Game.Tests.Support;
using Game.Tests.Utility.Support;
using Quobel.Plus;
using Quobel.Strivo;
using ZentrikEngine;
using ZentrikEngine.Localization;

namespace Game.Tests.Services;

/// <summary>
/// The rating prompt counted by laps: every 31st lap asks, through the platform's review while it
/// works and the game's own panel otherwise, until the player says never or the store page opened.
/// </summary>
public sealed class RatingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in written order, so this and the next field hold the values from
    /// before the game and before a test swaps them.
    /// </summary>
    private readonly UrlOpener _opener = Helper.Opener;
    private readonly IReviewService _review = RateUsManger.Review;
    private readonly List<string> _opened = [];
    // a level-up bonus on the way up would lie over the panel
    private readonly HomeFixture _game = new(() =>
    {
        HomeFixture.GuideDone();
        Utils.SetPassLevelPoint(1_000_000);
    });
    private readonly Plane _runner;

    public RatingTests()
    {
        _runner = _game.Home.SpawnIdleMan(0, _game.Board.places[0], false);
        _game.Host.RunFrames(1);
    }

    /// <summary>
    /// Looked up at each use instead of being kept in a field, so that a test which restarts the
    /// game asks the current instance.
    /// </summary>
    private static RateUsManger Rate => RateUsManger.instance;

    private static int Stored(string key) => CPlayerPrefs.Store.GetInt(key, 0);

    private void Laps(int count)
    {
        for (var i = 0; i < count; i++)
            _runner.FinishRound();
        _game.Host.RunFrames(2);
    }

    private void CloseRating()
    {
        // The half second after hiding lets the panel finish closing before more laps are run.
        Rate.RateUIHide();
        _game.Host.Advance(0.5);
    }

    private static string ToastText() => Toast.instance.messageTransform.GameObject.GetComponent<Engine.UI.Text>()!.Content;

    [Fact]
    public void Thirty_laps_only_count_and_the_thirty_first_meets_no_review_on_the_desktop_and_opens_the_own_panel()
    {
        using var log = new LogCapture();
        Laps(30);
        Assert.Equal(30, Stored(RateUsManger.ShowRateKey));
        Assert.False(Rate.RateUI.ActiveSelf);

        Laps(1);
        Assert.True(Rate.IsOpen);
        // The panel opened by the 31st lap must offer the way out that another test presses.
        Assert.True(Rate.NeverBtn.ActiveSelf);
        // The prompt sets the lap count back to 0, and a review that failed leaves InAppRateKey at
        // 0. That is why the second prompt below asks the platform again.
        Assert.Equal((0, 0), (Stored(RateUsManger.ShowRateKey), Stored(RateUsManger.InAppRateKey)));
        Assert.Equal(1, log.Count("requestFlowOperation:ErrorApiNotAvailable"));

        CloseRating();
        Laps(30);
        Assert.False(Rate.RateUI.ActiveSelf);
        Laps(1);
        Assert.True(Rate.IsOpen);
        // The shorter prefix matches whatever the error code is, so 2 means one request for each
        // of the two prompts.
        Assert.Equal(2, log.Count("requestFlowOperation:"));
    }

    [Fact]
    public void After_a_review_that_went_through_the_next_prompt_opens_the_own_panel_without_asking_again()
    {
        var review = new WorkingReview();
        RateUsManger.Review = review;
        Laps(31);
        Assert.False(Rate.RateUI.ActiveSelf);
        // The key is now 1, which makes the next prompt skip the platform: Requests stays at 1
        // after 62 laps.
        Assert.Equal(1, Stored(RateUsManger.InAppRateKey));

        Laps(31);
        Assert.True(Rate.IsOpen);
        Assert.True(Rate.NeverBtn.ActiveSelf);
        Assert.Equal(1, review.Requests);
    }

    [Fact]
    public void Never_closes_the_panel_and_no_lap_prompts_again_in_this_run_or_the_next()
    {
        Laps(31);
        // Gives the panel time to open before its button is clicked.
        _game.Host.Advance(0.4);
        _game.ClickButton(Rate.NeverBtn.GetComponent<Engine.UI.Button>()!);
        _game.Host.Advance(0.5);
        Assert.False(Rate.RateUI.ActiveSelf);
        Assert.Equal(1, Stored(RateUsManger.AutoShowRateKey));

        _game.Restart();
        // The runner made in the constructor belongs to the scene before the restart, so the new
        // scene needs its own.
        var runner = _game.Home.SpawnIdleMan(0, _game.Board.places[0], false);
        // 62 laps are twice 31, enough for two prompts if the stored choice were ignored.
        for (var i = 0; i < 62; i++)
            runner.FinishRound();
        _game.Host.RunFrames(2);
        Assert.False(Rate.RateUI.ActiveSelf);
        Assert.Equal(0, Stored(RateUsManger.ShowRateKey));
    }

    public static TheoryData<string, bool> StoreOpeners => new()
    {
        { "opens", true },
        { "fails to start", false },
        { "is missing", false },
        { "refuses the address", false },
    };

    [Theory]
    [MemberData(nameof(StoreOpeners))]
    public void The_store_button_stops_the_prompts_only_when_the_page_opened(string opener, bool opened)
    {
        // Stands in for starting a program: true means it started, false that it did not, and the
        // exception is what .NET throws when the program cannot be found.
        Helper.Opener = new UrlOpener(DesktopPlatform.Linux, info => opener switch
        {
            "opens" => Record(info),
            "fails to start" => false,
            _ => throw new Win32Exception(2, "No such file or directory"),
        });
        // Text that is no address, to be refused whatever the opener would do with it.
        if (opener == "refuses the address")
            Rate.Link = "store page";
        Laps(31);
        _game.Host.Advance(0.4);

        _game.ClickButton(Rate.rateButton!.GameObject.GetComponent<Engine.UI.Button>()!);

        Assert.Equal(opened ? 1 : 0, Stored(RateUsManger.AutoShowRateKey));
        Assert.True(Rate.IsOpen, "the panel stays open either way");
        Assert.Equal(opened ? [RateUsManger.DefaultLink] : [], _opened);
        // The toast must appear in exactly the cases where no page opened. The text is compared as
        // well, since another toast could be showing.
        Assert.Equal(!opened, Toast.instance.isShowing && ToastText() == R3.strings.TxtStoreNotOpened.ToString());

        // a page that never opened leaves the prompt to come back
        CloseRating();
        Laps(31);
        _game.Host.Advance(RateUsManger.QuietSeconds);
        // After an opened page AutoShowRateKey is 1 and these 31 laps bring nothing. In the three
        // other cases it stayed 0 and the panel is back.
        Assert.Equal(!opened, Rate.IsOpen);
    }

    [Fact]
    public void A_lap_count_gone_astray_on_disk_starts_counting_again()
    {
        // A negative count is dropped, so this lap is stored as 1 and not as -39. A count far past
        // the limit prompts on the very next lap and goes back to 0.
        CPlayerPrefs.Store.SetInt(RateUsManger.ShowRateKey, -40);
        Laps(1);
        Assert.Equal(1, Stored(RateUsManger.ShowRateKey));
        CPlayerPrefs.Store.SetInt(RateUsManger.ShowRateKey, 5000);
        Laps(1);
        Assert.True(Rate.IsOpen);
        Assert.Equal(0, Stored(RateUsManger.ShowRateKey));
    }

    private bool Record(ProcessStartInfo info)
    {
        _opened.Add(info.ArgumentList[0]);
        return true;
    }

    public void Dispose()
    {
        Helper.Opener = _opener;
        RateUsManger.Review = _review;
        _game.Dispose();
    }

    /// <summary>A review service that hands out a flow and runs it to the end, a frame later each.</summary>
    private sealed class WorkingReview : IReviewService
    {
        /// <summary>
        /// Counts requests and not launches, which is how a test sees that the platform was left
        /// alone.
        /// </summary>
        public int Requests { get; private set; }

        public ReviewOperation RequestReviewFlow()
        {
            Requests++;
            return ReviewOperation.Done(ReviewErrorCode.NoError, new object());
        }

        public ReviewOperation LaunchReviewFlow(object flow) => ReviewOperation.Done(ReviewErrorCode.NoError);
    }
}
