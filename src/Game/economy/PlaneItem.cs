using System.Globalization;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>One runner cell of the shop: its picture, speed, earnings and price, and a buy button.</summary>
public sealed class PlaneItem : Behaviour
{
    public int planeLevel;
    public int earnings;
    public float speed;
    public Image currency = null!;
    public Image plane = null!;
    public Text price = null!;
    public Text speedTxt = null!;
    public Text earningsTxt = null!;
    public Sprite? activePlane;
    public Sprite? inactivePlane;
    public Sprite? greenBtn;
    public Sprite? lockBtn;
    public Sprite? coinSprite;
    public Sprite? rubySprite;
    public Button buyBtn = null!;
    public Color color01 = Color.White;
    public Color color02 = new(0.15f, 0.17f, 0.25f, 1f);
    public GameObject? lockMark;
    public GameObject? lockedLabel;

    /// <summary>False while the cell's level is not yet on sale; a press on it then buys nothing.</summary>
    public bool Unlocked { get; private set; }

    protected override void Start() => SetBtnInt();

    public void UpdateRunnerCell(bool unlocked)
    {
        Unlocked = unlocked;
        plane.Sprite = unlocked ? activePlane : inactivePlane;
        plane.Color = unlocked ? color01 : color02;
        if (buyBtn.TargetGraphic is Image face)
            face.Sprite = unlocked ? greenBtn : lockBtn;
        var index = planeLevel - 1;
        var inCoins = index < HomeController.CoinBoundary(Utils.GetUnlockedRunnerLevel());
        currency.Sprite = inCoins ? coinSprite : rubySprite;
        currency.GameObject.SetActive(unlocked);
        lockMark?.SetActive(!unlocked);
        lockedLabel?.SetActive(!unlocked);
        var shown = unlocked
            ? (inCoins ? Utils.GetPrice(index) : Utils.GetPriceRuby(index)).ToString(CultureInfo.CurrentCulture)
            : string.Empty;
        if (price.GetComponent<TrimNumberText>() is { } trim)
            trim.text = shown;
        else
            price.Content = shown;
    }

    public void SetTxtNum()
    {
        speedTxt.Content = speed.ToString(CultureInfo.CurrentCulture);
        earningsTxt.Content = earnings.ToString(CultureInfo.CurrentCulture);
    }

    public void SetBtnInt() => buyBtn.OnClick.AddListener(OnBuy);

    private void OnBuy()
    {
        // a locked cell shows no price: selling through it would sell an unreached level unseen
        if (Unlocked)
            ShopDialog.Instance.BuyPlaneClick(planeLevel - 1);
        else
            Sound.instance.Play(Sound.Others.Unswap, 1f);
    }
}
