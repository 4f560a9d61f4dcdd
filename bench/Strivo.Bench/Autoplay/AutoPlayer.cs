using System.Numerics;
using Quobel.Plus;
using Quobel.Strivo;
using Plane = Quobel.Strivo.Plane;

namespace Strivo.Bench.Autoplay;

/// <summary>
/// A plain player: answers every popup, claims whatever is offered, merges every pair, buys the
/// runner that gives the most level for its price, keeps the track full of the best runners, and
/// spends gems on the next track upgrade first, the lap gift's level with what is left over the
/// upgrade's price, and boosts with what is left over half of it (videos first, when watched).
/// Every move goes through what the screen offers: the buy button, a drag, a dialog's button.
/// </summary>
public sealed class AutoPlayer(AutoGame game, bool videos, PlayLog log)
{
    // the boost is bought with gems only above this reserve, so upgrades still come
    private const int BoostReserve = 20;
    private const double Slide = 0.45;

    private readonly List<Plane> _idle = new();
    private readonly List<Plane> _running = new();

    private HomeController Home => game.Home;
    private ParkingManager Board => Home.parkingManager;
    private RunSlotManager Track => Home.slotManager;

    /// <summary>One look at the screen and at most one move; false when there was nothing to do.</summary>
    public bool Act()
    {
        if (Popup())
            return true;
        if (Claim())
            return true;
        if (Merge())
            return true;
        if (Buy())
            return true;
        if (FillTrack())
            return true;
        if (SpendGems())
            return true;
        return false;
    }

    // ---- popups: anything open is answered before the board is touched

    private bool Popup()
    {
        if (AdServices.Service is StandInAdService { Card: AdStandInCard { IsShowing: true } card })
        {
            // a video plays to its end by itself; an interstitial has a close button
            if (card.closeBtn is { ActiveSelf: true })
                card.Close();
            game.Watch(0.5);
            return true;
        }
        if (Home.strivo.GameObject.ActiveSelf && Home.strivo.windowAnime is not { IsOpen: false })
        {
            game.Watch(Slide);
            Home.CloseMergePlane();
            game.Watch(Slide);
            return true;
        }
        if (Home.levelBonus.GameObject.ActiveSelf && Home.levelBonus.windowAnime is not { IsOpen: false })
        {
            game.Watch(Slide);
            var level = Home.levelBonus.Level;
            Home.levelBonus.ClaimClick();
            log.Claimed("level bonus", level);
            game.Watch(Slide);
            return true;
        }
        if (Home.dailyReward is { IsOpen: true } daily)
        {
            game.Watch(Slide);
            daily.btn_reward.OnClick.Invoke();
            log.Claimed("daily reward", 0);
            game.Watch(Slide);
            return true;
        }
        if (Home.offEarning is { IsOpen: true } away)
        {
            game.Watch(Slide);
            if (videos && away.AdBtn is { ActiveSelf: true })
            {
                away.DoubleClaimClick();
                log.Video("offline double");
            }
            else
            {
                away.ClaimClick();
            }
            log.Claimed("offline earning", away.value);
            game.Watch(Slide);
            return true;
        }
        if (DoubleMissionReward.instance is { IsOpen: true } twice)
        {
            if (videos && RAD.RADs.IsReady())
            {
                twice.BtnShowVideo();
                log.Video("mission double");
            }
            else
            {
                twice.UIHide();
            }
            game.Watch(Slide);
            return true;
        }
        if (RateUsManger.instance is { IsOpen: true } rate)
        {
            rate.NeverShow();
            game.Watch(Slide);
            return true;
        }
        if (BounsManager.instance is { IsOpen: true } bonus)
        {
            bonus.UIHide();
            game.Watch(Slide);
            return true;
        }
        if (ShopDialog.Instance is { IsOpen: true })
        {
            Home.CloseShop();
            game.Watch(Slide);
            return true;
        }
        if (MissionManager.Instance is { IsOpen: true } missions)
        {
            missions.UIHide();
            game.Watch(Slide);
            return true;
        }
        if (SpeedX2Dialog.instance is { IsOpen: true } boost)
        {
            boost.UIHide();
            game.Watch(Slide);
            return true;
        }
        return false;
    }

    // ---- claims: missions, the bonus reward, the lap gift

    private bool Claim()
    {
        var missions = MissionManager.Instance;
        for (var i = 0; i < missions.MissionList.Count; i++)
        {
            var cell = missions.MissionList[i];
            cell.updateMissionitem(i);
            if (!cell.CanClaim)
                continue;
            missions.UIShow();
            game.Watch(Slide);
            log.MissionStep(i, cell.Mlv);
            cell.GetReward();
            log.Claimed("mission", cell.MID);
            game.Watch(Slide);
            // the doubling popup is answered on the next look
            return true;
        }
        var bonus = BounsManager.instance;
        if (bonus.BtnUI.ActiveSelf)
        {
            bonus.UIShow();
            game.Watch(Slide);
            if (videos && RAD.RADs.IsReady())
            {
                bonus.AdsDoubleBtn();
                log.Video("bonus double");
                WatchVideo();
            }
            var value = bonus.CoinValue;
            bonus.UIHide();
            log.Claimed("bonus reward", value);
            game.Watch(Slide);
            return true;
        }
        var gift = ExtraBox.instance;
        if (gift.Btn.ActiveSelf && gift.IsFull && Board.GetEmptyPlace() != null)
        {
            gift.ShowUI();
            game.Watch(Slide);
            var level = gift.expLevel + 1;
            gift.GetReward();
            log.Claimed("lap gift", level);
            game.Watch(1.5);
            return true;
        }
        return false;
    }

    private void WatchVideo()
    {
        for (var i = 0; i < 40 && AdServices.Service is StandInAdService { Card: AdStandInCard { IsShowing: true } }; i++)
            game.Watch(0.25);
    }

    // ---- the board

    private void Survey()
    {
        _idle.Clear();
        _running.Clear();
        foreach (var place in Board.places)
        {
            if (place.PendingLevel > 0)
                continue;
            var runner = place.GetRunner();
            if (runner == null || !runner.GameObject.ActiveInHierarchy)
                continue;
            if (runner.flying)
            {
                if (runner.flyPlane is { returning: false })
                    _running.Add(runner);
            }
            else
            {
                _idle.Add(runner);
            }
        }
    }

    private bool Merge()
    {
        Survey();
        var top = LevelManager.Instance.LevelData.Count;
        for (var a = 0; a < _idle.Count; a++)
            for (var b = a + 1; b < _idle.Count; b++)
                if (_idle[a].level == _idle[b].level && _idle[a].level < top)
                {
                    Drag(_idle[a].parkingPlace!.Transform.Position, _idle[b].parkingPlace!.Transform.Position);
                    game.Watch(0.6);
                    log.Merged(_idle[b].level + 1);
                    return true;
                }
        // a runner on the track whose twin waits on the board is called back for the merge
        foreach (var idle in _idle)
            foreach (var running in _running)
                if (running.level == idle.level && idle.level < top)
                {
                    CallBack(running);
                    return true;
                }
        // two of a level on the track: both come back
        for (var a = 0; a < _running.Count; a++)
            for (var b = a + 1; b < _running.Count; b++)
                if (_running[a].level == _running[b].level && _running[a].level < top)
                {
                    CallBack(_running[a]);
                    CallBack(_running[b]);
                    return true;
                }
        return false;
    }

    private void CallBack(Plane runner)
    {
        game.Host.ClickScreen(game.Host.WorldToScreen(runner.Transform.Position));
        game.Watch(0.8);
    }

    private void Drag(Vector3 from, Vector3 to) => game.Host.DragWorld(from, to);

    /// <summary>The buy button or a shop card: the most level for the coins, while a place is free.</summary>
    private bool Buy()
    {
        var empty = Board.GetEmptyPlace();
        var best = BestBuy(out var price);
        if (best < 0)
            return false;
        if (empty == null)
            return SellForRoom(best);
        if (best == 0)
        {
            Home.OnBuyClick();
        }
        else
        {
            Home.ShowShopDialog();
            game.Watch(Slide);
            ShopDialog.Instance.BuyPlaneClick(best);
            Home.CloseShop();
            game.Watch(1.5);
        }
        log.Bought(best + 1, price);
        return true;
    }

    /// <summary>The affordable coin-priced level with the most level-1 runners' worth per coin; −1 for none.</summary>
    private static int BestBuy(out float price)
    {
        var unlocked = Utils.GetUnlockedRunnerLevel();
        var boundary = HomeController.CoinBoundary(unlocked);
        var coins = CurrencyController.GetBalance(0);
        var best = -1;
        var bestWorth = 0.0;
        price = 0;
        for (var i = 0; i < boundary && i < LevelManager.Instance.LevelData.Count - 1; i++)
        {
            if (!ShopDialog.IsCellUnlocked(i, unlocked))
                continue;
            var p = Utils.GetPrice(i);
            if (p > coins)
                continue;
            var worth = Math.Pow(2, i) / p;
            if (worth > bestWorth)
            {
                bestWorth = worth;
                best = i;
                price = p;
            }
        }
        return best;
    }

    /// <summary>A full board with no pair: the lowest runner goes to the bin when the buy is better than it.</summary>
    private bool SellForRoom(int buy)
    {
        Survey();
        Plane? lowest = null;
        foreach (var runner in _idle)
            if (lowest == null || runner.level < lowest.level)
                lowest = runner;
        if (lowest == null || lowest.level >= buy + 1)
            return false;
        Drag(lowest.parkingPlace!.Transform.Position, Home.deleteBtn.Transform.Position);
        game.Watch(0.3);
        log.Sold(lowest.level);
        return true;
    }

    /// <summary>The best waiting runner goes out while a slot is free; a better one takes the worst runner's slot.</summary>
    private bool FillTrack()
    {
        Survey();
        if (_idle.Count == 0)
            return false;
        var best = _idle[0];
        foreach (var r in _idle)
            if (r.level > best.level)
                best = r;
        if (!Track.IsFull())
        {
            Drag(best.parkingPlace!.Transform.Position, Track.Transform.Position);
            return true;
        }
        Plane? worst = null;
        foreach (var r in _running)
            if (worst == null || r.level < worst.level)
                worst = r;
        if (worst != null && worst.level < best.level)
        {
            CallBack(worst);
            return true;
        }
        return false;
    }

    // ---- gems: the next track upgrade, the lap gift's level, then the boost

    private bool SpendGems()
    {
        var gems = CurrencyController.GetBalance(2);
        var upgrade = Utils.GetUnlockedAirlineLevel();
        var upgradePrice = upgrade - 1 < Const.AIRLINE_LEVEL_PRICES.Length ? Const.AIRLINE_LEVEL_PRICES[upgrade - 1] : int.MaxValue;
        if (gems >= upgradePrice)
        {
            Home.ShowShopDialog();
            game.Watch(Slide);
            ShopDialog.Instance.BuyAirline(upgrade + 1);
            Home.CloseShop();
            game.Watch(Slide);
            log.Spent("track upgrade " + (upgrade + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), upgradePrice);
            return true;
        }
        // the upgrade pays on every lap for good: the lap gift's level only from what is left over it,
        // a boost from what is left over half of it
        var reserve = upgradePrice == int.MaxValue ? 0 : upgradePrice;
        var gift = ExtraBox.instance;
        if (gift.extraNum && gift.CanRaise() && !gift.IsFull)
        {
            var cost = LevelManager.Instance.LevelData[gift.expLevel].extraCost;
            if (gems - cost >= reserve)
            {
                gift.ShowUI();
                game.Watch(Slide);
                gift.ShowWindow();
                game.Watch(Slide);
                gift.LevelUp();
                game.Watch(Slide);
                gift.HideUI();
                game.Watch(Slide);
                log.Spent("lap gift level", cost);
                return true;
            }
        }
        if (SpeedX2Dialog.RemainingSeconds() > 0 || Track.numRun == 0)
            return false;
        var dialog = SpeedX2Dialog.instance;
        if (videos && RAD.RADs.IsReady())
        {
            dialog.UIShow();
            game.Watch(Slide);
            dialog.FreeBtn();
            log.Video("boost");
            WatchVideo();
            dialog.UIHide();
            game.Watch(Slide);
            return true;
        }
        if (gems - SpeedX2Dialog.COST >= Math.Max(BoostReserve, reserve / 2))
        {
            dialog.UIShow();
            game.Watch(Slide);
            dialog.BuySpeedX2();
            dialog.UIHide();
            game.Watch(Slide);
            log.Spent("boost", SpeedX2Dialog.COST);
            return true;
        }
        return false;
    }
}
