/*
 * Builds a full-window flash and a fixed pool of confetti images under one object, then hands
 * both, with the palette, to a Celebration component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Quobel.Strivo.Content.Art;

namespace Quobel.Strivo.Scenes;

/// <summary>The flash and confetti of a new level, over the popups that announce it.</summary>
public static class CelebrationBuild
{
    private const int Pieces = 36;

    public static Celebration Build(Transform layer, GameArt art)
    {
        var go = UiBuild.Stretch(layer, "Celebration").GameObject;
        var flash = UiBuild.Stretch(go.Transform, "Flash").GameObject.AddComponent<Engine.UI.Image>();
        flash.Sprite = art.Ui.Pixel;
        // The flash covers the whole window and would otherwise take the clicks meant for the
        // popups beneath it.
        flash.RaycastTarget = false;
        var pieces = new Engine.UI.Image[Pieces];
        for (var i = 0; i < Pieces; i++)
        {
            // Every third piece is a square and the others are strips: of 36 pieces, 12 are
            // squares.
            var size = i % 3 == 0 ? new Vector2(26, 26) : new Vector2(30, 14);
            pieces[i] = UiBuild.Image(go.Transform, "Confetti", art.Ui.Pixel, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        }
        // Inactive while the component is added, so it wakes only at the SetActive below, with its
        // flash, pieces and colours already set.
        go.SetActive(false);
        var party = go.AddComponent<Celebration>();
        party.flash = flash;
        party.pieces = pieces;
        party.colours =
        [
            Color.FromHex(0xF7C431), Color.FromHex(0xE0245E), Color.FromHex(0x2F9BFF), Color.FromHex(0x5DBB63),
            Color.FromHex(0xFFFFFF), Color.FromHex(0xB58CFF), Color.FromHex(0xFF9F5A),
        ];
        go.SetActive(true);
        return party;
    }
}
