using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// The level-up popup: shows a new level's reward and grants it when claimed, once. The reward stays
/// owed in the store until then, so closing the game first only puts the popup off.
/// </summary>
public sealed class LevelUpBonus : Behaviour
{
    private const int Coins = 0;
    private const int Gems = 2;

    public GameObject? parkItem;
    public GameObject? airlineItem;
    public GameObject? coinItem;
    public GameObject? rubyItem;
    public Text? levelTxt;
    public Text? coinTxt;
    public Text? rubyTxt;
    public int value;
    public BonusType type;

    /// <summary>The slide it opens and closes with.</summary>
    public WindowAnimeManager? windowAnime;

    /// <summary>Bursts once the popup has slid in.</summary>
    public Celebration? celebration;

    /// <summary>Places the pictures on their row; set by the scene, in reference pixels.</summary>
    public float itemSpacing = 90f;

    private bool _claimed;

    /// <summary>The level whose reward is shown.</summary>
    public int Level { get; private set; }

    public void ShowLevelUpBonus(int newLevel)
    {
        Sound.instance.Play(Sound.Others.LevelUp, 1f);
        if (levelTxt != null)
            celebration?.Play(levelTxt.Transform, windowAnime?.AnimeDuration ?? 0);
        var i = Math.Clamp(newLevel - 2, 0, Const.LEVEL_BONUS.Length - 1);
        Level = newLevel;
        _claimed = false;
        type = Const.LEVEL_BONUS[i];
        value = Const.LEVEL_BONUS_VALUE[i];
        var amount = value.ToString(CultureInfo.CurrentCulture);
        if (coinTxt != null)
            coinTxt.Content = amount;
        if (rubyTxt != null)
            rubyTxt.Content = amount;
        if (levelTxt != null)
            levelTxt.Content = newLevel.ToString(CultureInfo.CurrentCulture);
        var grows = GrowsBoard(type);
        parkItem?.SetActive(grows);
        airlineItem?.SetActive(grows);
        coinItem?.SetActive(type == BonusType.Coin);
        rubyItem?.SetActive(PaysGems(type));
        // with gems between them the place and the slot stand twice as far apart
        var x = type == BonusType.Park_Airline ? itemSpacing : 2 * itemSpacing;
        Place(parkItem, x);
        Place(airlineItem, -x);
    }

    public void ClaimClick()
    {
        // a second press while the popup slides away pays nothing
        if (_claimed || Level == 0)
            return;
        _claimed = true;
        if (UnclaimedBonuses.Remove(Level))
            Grant();
        HomeController.instance.CloseBonus();
    }

    public static bool GrowsBoard(BonusType t) => t is BonusType.Park_Airline or BonusType.Park_Airline_Ruby;

    public static bool PaysGems(BonusType t) => t is BonusType.Ruby or BonusType.Park_Airline_Ruby;

    private void Grant()
    {
        var home = HomeController.instance;
        if (GrowsBoard(type))
        {
            AddSlot(home.slotManager);
            AddPlace(home.parkingManager);
        }
        if (PaysGems(type))
            CurrencyController.CreditBalance(Gems, value);
        if (type == BonusType.Coin)
            CurrencyController.CreditBalance(Coins, value);
        home.SaveGame();
    }

    private static void AddSlot(RunSlotManager track)
    {
        if (track.listSlot.Count >= Utils.MaxSlots)
            return;
        track.SpawnASlot();
        track.UpdatePosition();
        // the new lamp takes the track's current look at once
        track.UpdateStartGoal();
        Utils.SetNumOfSlot(track.listSlot.Count);
    }

    private void AddPlace(ParkingManager board)
    {
        if (board.places.Count >= Utils.MaxPlaces)
            return;
        board.SpawnNewPlace(board.places.Count);
        board.UpdatePlacePosition();
        Utils.SetNumOfPlaces(board.places.Count);
        // the rows moved: a runner still gliding to its old spot goes straight to its place
        foreach (var place in board.places)
        {
            var runner = place.GetRunner();
            if (runner == null)
                continue;
            Host.Tweens.Stop(runner.GameObject);
            runner.Transform.Position = place.Transform.Position;
        }
    }

    private static void Place(GameObject? item, float x)
    {
        if (item?.GetComponent<RectTransform>() is { } rt)
            rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);
    }
}
