/*
 * Shows which runners are on sale and the one track upgrade next in line, both worked out from the
 * levels Utils reads from the store. UIShow refreshes everything before the window slides in, and
 * each purchase refreshes the part it changed. BuyAirline takes the gems itself and opens
 * RubyNotice when they fall short, while BuyPlaneClick hands the purchase to HomeController. A
 * language switch redraws only the upgrade description.
 */
using Engine.Core;
using Engine.UI;
using ZentrikEngine.Localization;

namespace Quobel.Strivo;

/// <summary>The shop: runners of the levels reached, into gift boxes, and the next track upgrade for gems.</summary>
public sealed class ShopDialog : LanguageFollower
{
    public static ShopDialog Instance = null!;

    public GameObject runnerShopUI = null!;
    public GameObject itemsUI = null!;
    public GameObject itemsText = null!;
    public string[] detailTxts = new string[5];
    public List<PlaneItem> PlaneItemList = new();
    public AirlineItem[] airlineItems = System.Array.Empty<AirlineItem>();

    /// <summary>The description keys of upgrade levels 2 to 6, read when shown so a language switch shows at once.</summary>
    public static readonly string[] DetailKeys = { "TxtAirline1", "TxtAirline2", "TxtAirline3", "TxtAirline4", "TxtAirline5" };

    private WindowAnimeManager? _anime;

    protected override void Awake()
    {
        Instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    public void UIShow()
    {
        ShowDialog();
        runnerShopUI.SetActive(true);
        Sound.instance.PlayButton();
        _anime?.ShowWindowAnime();
    }

    public void UIHide()
    {
        Sound.instance.PlayButton();
        _anime?.HideWindowAnime();
    }

    /// <summary>
    /// With an animator this turns false as soon as a close begins, while the panel is still
    /// sliding out; without one it is the active state of the shop object.
    /// </summary>
    public bool IsOpen => _anime?.IsOpen ?? runnerShopUI.ActiveSelf;

    public void ShowDialog()
    {
        UpdateRunnerCells();
        UpdateAirlineItems();
    }

    /// <summary>Level 1 is always on sale; any other level once the highest reached is two above it.</summary>
    public static bool IsCellUnlocked(int cell, int unlockedLevel) => cell == 0 || cell < unlockedLevel - 2;

    public void UpdateRunnerCells()
    {
        var u = Utils.GetUnlockedRunnerLevel();
        for (var j = 0; j < PlaneItemList.Count; j++)
            PlaneItemList[j].UpdateRunnerCell(IsCellUnlocked(j, u));
    }

    public void UpdateAirlineItems()
    {
        var u = Utils.GetUnlockedAirlineLevel();
        for (var j = 0; j < airlineItems.Length; j++)
        {
            airlineItems[j].UpdateAirlineItem();
            // At most one item is active: with level 3 owned it is item 2, the same index
            // BuyAirline uses for the price of level 4.
            airlineItems[j].GameObject.SetActive(j == u - 1);
        }
        ShowDescription(u);
        // Owning one level more than there are items leaves nothing to sell, so five items hide
        // the panel at level 6.
        itemsUI.SetActive(u != airlineItems.Length + 1);
    }

    protected override void OnLanguageChanged() => ShowDescription(Utils.GetUnlockedAirlineLevel());

    /// <summary>
    /// Levels 1 and 2 both land on entry 0 and level 6 on entry 4; a level beyond the texts leaves
    /// the label as it was.
    /// </summary>
    private void ShowDescription(int upgrade)
    {
        for (var i = 0; i < detailTxts.Length && i < DetailKeys.Length; i++)
            detailTxts[i] = UiText.Get(DetailKeys[i]);
        // at level 1 the text tells what the first upgrade gives; later, what the level owned gives
        if (upgrade - 2 < detailTxts.Length)
            SetText(detailTxts[Math.Max(0, upgrade - 2)]);
    }

    public void BuyPlaneClick(int index)
    {
        Sound.instance.Play(Sound.Others.Buy, 1f);
        HomeController.instance.CheckAndSpawnNewPlane(index, true);
        UpdateRunnerCells();
    }

    public void BuyAirline(int level)
    {
        Sound.instance.Play(Sound.Others.Buy, 1f);
        // Prices start at level 2, which reads entry 0, so level must be at least 2.
        var price = Const.AIRLINE_LEVEL_PRICES[level - 2];
        var gems = CurrencyController.GetBalance(2);
        if (gems >= price)
        {
            CurrencyController.DebitBalance("Airline", 2, price);
            // The new level must be stored before UpdateAirlineItems, which reads it back to
            // choose the next item.
            Utils.SetUnlockedAirlineLevel(level);
            UpdateAirlineItems();
            HomeController.instance.slotManager.UpdateStartGoal();
            HomeController.instance.playerLevel.UpdateProgress(1);
            return;
        }
        RubyNotice.Instance.RubiesNum = RubyNotice.Missing(price, gems);
        RubyNotice.Instance.UIShow();
    }

    public void SetText(string value)
    {
        if (itemsText.GetComponent<Text>() is { } text)
            LocalizedString.Show(text, value);
    }

    public void ItemsUIHide() => itemsUI.SetActive(false);
}
