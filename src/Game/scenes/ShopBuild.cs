/*
 * Assembles the shop dialog in two parts. The upper one is an empty scrolling list: Build gives
 * LevelManager its content holder and a template, and BuildCell makes a runner card each time that
 * template is instantiated. The lower one, made by BuildUpgrades, holds one offer button for each
 * airline price. Cards and offers are built with blank texts, which are filled later through the
 * PlaneItem and AirlineItem fields set here.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The shop: a scrolling list of runner cards and the next track upgrade below it.</summary>
public static class ShopBuild
{
    /// <summary>
    /// Distance from one card to the next: a card of 196 and a gap of 14. The stack and BuildCell
    /// both subtract that 14, so the three have to change together.
    /// </summary>
    public const float CellHeight = 210;
    private const float Width = 960;

    public static ShopDialog Build(Transform layer, GameArt art, LevelManager levels)
    {
        var d = DialogBuild.Create(layer, art, "ShopDialog", "TitleShop", new Vector2(Width, 1600), ButtonColor.Orange);
        var shop = d.Holder.AddComponent<ShopDialog>();
        shop.runnerShopUI = d.Root;
        var body = d.Body.Transform;

        var viewport = UiBuild.Rect(body, "List", Top, new Vector2(0, 0), new Vector2(Width - 40, 1040));
        var well = viewport.GameObject.AddComponent<Image>();
        well.Sprite = art.Ui.Pixel;
        well.Color = Engine.Drawing.Color.FromHex(0xE3EAF5);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var content = RectTransform.Create("Content", viewport.Transform);
        // Anchored along the viewport's top edge with its pivot there, so the content takes the
        // full width and grows downward from a height of zero.
        content.Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 0));
        scroll.Content = content;
        var stack = content.GameObject.AddComponent<VerticalStack>();
        // These must agree with the size BuildCell gives a card, 890 by 196.
        stack.ItemHeight = CellHeight - 14;
        stack.ItemWidth = Width - 70;
        stack.Spacing = 14;
        stack.Padding = 12;
        levels.ShopHolder = content.Transform;
        // The template captures the art and runs BuildCell only when a card is wanted, so no card
        // exists after Build.
        levels.PlaneShopPrefab = new Template("PlaneShopItem", (world, parent) => BuildCell(world, parent, art));

        BuildUpgrades(body, art, shop);
        // The controller is looked up when the button is pressed and not now, so its instance need
        // not be set while the shop is being built.
        d.Close!.OnClick.AddListener(() => HomeController.instance.CloseShop());
        return shop;
    }

    private static GameObject BuildCell(World world, Transform? parent, GameArt art)
    {
        var size = new Vector2(Width - 70, CellHeight - 14);
        // Without a parent the card gets a new "ShopCells" object to hang on, so that it always
        // has one.
        var card = RectTransform.Create("PlaneShopItem", parent ?? world.CreateObject("ShopCells").Transform);
        card.Set(Top, Top, Top, Vector2.Zero, size);
        var background = card.GameObject.AddComponent<Image>();
        background.Sprite = art.Ui.Card((int)size.X - 32, (int)size.Y - 32, 0, ButtonColor.Blue);
        var item = card.GameObject.AddComponent<PlaneItem>();
        var t = card.Transform;

        var plate = UiBuild.Image(t, "Plate", art.Ui.Pill(150, 150), Left, new Vector2(30, 0), new Vector2(150, 150));
        // The runner's sprite is set later through the item. The lock is laid over the same plate
        // and kept as a GameObject, to be shown or hidden as a whole.
        item.plane = UiBuild.Image(plate.Transform, "Runner", null, Centre, Vector2.Zero, new Vector2(130, 150));
        item.plane.PreserveAspect = true;
        item.lockMark = UiBuild.Image(plate.Transform, "Lock", art.Lock, Centre, Vector2.Zero, new Vector2(90, 90)).GameObject;

        var level = UiBuild.Fit(UiBuild.Label(t, "Level", "", 40, Left, new Vector2(200, 44), new Vector2(300, 56), UiBuild.Ink, align: Engine.Text.TextAlign.Left));
        // The level text has a component of its own that gets the item, as no field of PlaneItem
        // is given this label here.
        level.GameObject.AddComponent<CellLevelLabel>().item = item;
        UiBuild.KeyLabel(t, "SpeedLabel", "TxtSpeed", 30, Left, new Vector2(200, -6), new Vector2(180, 44), UiBuild.Ink, bold: false, align: Engine.Text.TextAlign.Left);
        item.speedTxt = UiBuild.Label(t, "Speed", "", 32, Left, new Vector2(380, -6), new Vector2(120, 44), UiBuild.Ink, align: Engine.Text.TextAlign.Left);
        UiBuild.KeyLabel(t, "EarningLabel", "TxtEarning", 30, Left, new Vector2(200, -50), new Vector2(180, 44), UiBuild.Ink, bold: false, align: Engine.Text.TextAlign.Left);
        item.earningsTxt = UiBuild.Label(t, "Earning", "", 32, Left, new Vector2(380, -50), new Vector2(140, 44), UiBuild.Ink, align: Engine.Text.TextAlign.Left);
        item.earningsTxt.GameObject.AddComponent<TrimNumberText>();

        var buttonSize = new Vector2(280, 128);
        item.buyBtn = UiBuild.Button(t, "Buy", UiBuild.ButtonSprite(art, buttonSize, ButtonColor.Green), Right, new Vector2(-24, 0), buttonSize);
        // Both faces are kept on the item so it can change between buyable and locked without
        // access to the art.
        item.greenBtn = UiBuild.ButtonSprite(art, buttonSize, ButtonColor.Green);
        item.lockBtn = UiBuild.ButtonSprite(art, buttonSize, ButtonColor.Grey);
        item.currency = UiBuild.Image(item.buyBtn.Transform, "Currency", art.Coin, Left, new Vector2(18, 5), new Vector2(64, 64));
        item.price = UiBuild.Label(item.buyBtn.Transform, "Price", "", 40, Right, new Vector2(-18, 5), new Vector2(180, 60), outline: 4,
            align: Engine.Text.TextAlign.Right);
        UiBuild.Fit(item.price).GameObject.AddComponent<TrimNumberText>().whole = true;
        // Shares the button's middle with the coin and price, so the two are meant to be seen by
        // turns; the item holds all three in order to switch them.
        var locked = UiBuild.KeyLabel(item.buyBtn.Transform, "Locked", "TxtLocked", 36, Centre, new Vector2(0, 5), new Vector2(250, 60), outline: 4);
        item.lockedLabel = locked.GameObject;
        // The currency icon starts as a coin; these two sprites let the item show either currency.
        item.coinSprite = art.Coin;
        item.rubySprite = art.Gem;
        return card.GameObject;
    }

    private static void BuildUpgrades(Transform body, GameArt art, ShopDialog shop)
    {
        var section = UiBuild.Image(body, "Upgrades", art.Ui.Card(888, 300, 0, ButtonColor.Blue), new Vector2(0.5f, 0), new Vector2(0, 0),
            new Vector2(920, 332));
        shop.itemsUI = section.GameObject;
        var t = section.Transform;
        UiBuild.Image(t, "Track", art.FinishLine(5), Left, new Vector2(40, 30), new Vector2(170, 110)).PreserveAspect = true;
        shop.itemsText = UiBuild.Fit(UiBuild.Label(t, "Detail", "", 34, Left, new Vector2(230, 30), new Vector2(350, 200), UiBuild.Ink,
            align: Engine.Text.TextAlign.Left)).GameObject;
        var offers = UiBuild.Rect(t, "Offers", Right, new Vector2(-30, 0), new Vector2(290, 150)).Transform;
        // One offer for each price, so the length of the price table decides how many buttons
        // there are.
        shop.airlineItems = new AirlineItem[Const.AIRLINE_LEVEL_PRICES.Length];
        for (var j = 0; j < shop.airlineItems.Length; j++)
        {
            var size = new Vector2(290, 150);
            // The offers all lie at the same spot, one over another, so which one is seen depends
            // on which is active. Names start at "Offer2" because the first price belongs to level
            // 2.
            var button = UiBuild.Button(offers, "Offer" + (j + 2), UiBuild.ButtonSprite(art, size, ButtonColor.Blue), Centre, Vector2.Zero, size);
            var offer = button.GameObject.AddComponent<AirlineItem>();
            UiBuild.Image(button.Transform, "Gem", art.Gem, Left, new Vector2(20, 6), new Vector2(70, 70));
            offer.price = UiBuild.Label(button.Transform, "Price", "", 46, Right, new Vector2(-26, 6), new Vector2(170, 70), outline: 4,
                align: Engine.Text.TextAlign.Right);
            // A fresh variable for each pass, so every button keeps its own level. Capturing j
            // directly would leave all of them with its final value. Index 0 buys level 2, index 1
            // level 3.
            var level = j + 2;
            button.OnClick.AddListener(() => shop.BuyAirline(level));
            shop.airlineItems[j] = offer;
        }
    }
}
