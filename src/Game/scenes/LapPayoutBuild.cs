/*
 * Builds the canvas and the parts that a lap payout is shown with, and returns the LapPayout that
 * holds them. Labels and coins are made once as fixed sets, then handed over together with the
 * finish transform and the coin counter of the HUD. The object is switched off while the component
 * is added and filled, and switched on last.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Quobel.Plus;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The lap's "+N" labels and flying coins, on a layer over the counters and under every dialog.</summary>
public static class LapPayoutBuild
{
    public const int LayerOrder = 10;
    private const int Labels = 6;
    private const int Coins = 12;

    public static LapPayout Build(World world, GameArt art, HomeHud hud, Transform finish)
    {
        var canvas = UiBuild.Canvas(world, "LapPayoutCanvas", LayerOrder);
        canvas.GameObject.AddComponent<CanvasFit>().GameCanvas = canvas;
        var layer = canvas.Transform;
        var go = UiBuild.Stretch(layer, "LapPayout").GameObject;
        // The constant sizes both the array and the loop, so changing the count is a single edit.
        // Each label starts empty at the centre, stacked on the others.
        var labels = new Engine.UI.Text[Labels];
        for (var i = 0; i < Labels; i++)
        {
            labels[i] = UiBuild.Label(go.Transform, "Plus", "", 58, Centre, Vector2.Zero, new Vector2(420, 90),
                Color.FromHex(0xFFD84A), outline: 5);
            labels[i].Wrap = false;
            labels[i].NumberGlyphs = true;
        }
        var coins = new Engine.UI.Image[Coins];
        for (var i = 0; i < Coins; i++)
            coins[i] = UiBuild.Image(go.Transform, "Coin", art.Coin, Centre, Vector2.Zero, new Vector2(58, 58));
        // built with its parts in place: it wakes already knowing them
        go.SetActive(false);
        var payout = go.AddComponent<LapPayout>();
        payout.labels = labels;
        payout.coins = coins;
        payout.finish = finish;
        payout.counter = hud.CoinCounter;
        go.SetActive(true);
        return payout;
    }
}
