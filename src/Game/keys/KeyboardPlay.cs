using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// The home scene played from the keys (a gamepad comes in as the same keys): Tab, Shift+Tab and the
/// arrows move the focus, Enter or Space presses, the back key closes the dialog on top, puts a
/// carried runner back, or with nothing open opens the settings; a few letters press the main buttons.
/// Using the pointer hides the focus ring and lays a carried runner back.
/// </summary>
public sealed class KeyboardPlay : Behaviour
{
    public KeyCarry carry = null!;
    public HomeFocus home = null!;
    public Shortcut[] shortcuts = [];

    protected override void Update()
    {
        var input = Host.Input;
        var focus = Host.Ui.Focus;
        focus.Screen = carry.IsOpen ? carry : home;
        if (input.PressedThisFrame)
        {
            carry.PutBack();
            focus.Hide();
        }
        if (input.BackPressed)
            focus.Cancel();
        if (input.GetKeyDown(Key.Tab))
            focus.Move(Shifted(input) ? FocusMove.Previous : FocusMove.Next);
        if (input.GetKeyDown(Key.Left))
            focus.Move(FocusMove.Left);
        if (input.GetKeyDown(Key.Right))
            focus.Move(FocusMove.Right);
        if (input.GetKeyDown(Key.Up))
            focus.Move(FocusMove.Up);
        if (input.GetKeyDown(Key.Down))
            focus.Move(FocusMove.Down);
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space))
            focus.Submit();
        focus.Screen = carry.IsOpen ? carry : home;
        // only the home screen's own keys: finding the scope on top walks the UI, so only once a letter asks
        foreach (var s in shortcuts)
            if (input.GetKeyDown(s.Key) && focus.Current == home)
                s.Button.Submit();
        focus.Update();
        carry.Follow(focus.Focused);
    }

    // a shift tapped with the Tab inside one frame is already up again, but went down in it
    private static bool Shifted(InputState input) => input.GetKey(Key.Shift) || input.GetKeyDown(Key.Shift);

    protected override void OnDestroy()
    {
        Host.Input.KeyboardHold = false;
        if (Host.Ui.Focus.Screen == home || Host.Ui.Focus.Screen == carry)
            Host.Ui.Focus.Screen = null;
    }
}
