/*
 * Pins down UiEvent's rules for listeners: a change made while Invoke runs counts only from the
 * next call, and one removal takes out duplicates together.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class UiEventTests
{
    [Fact]
    public void Listeners_changed_during_an_invoke_take_effect_from_the_next_one()
    {
        var e = new UiEvent<int>();
        var log = new List<string>();
        void Second(int v) => log.Add("second " + v);
        e.AddListener(v =>
        {
            log.Add("first " + v);
            e.RemoveListener(Second);
            e.AddListener(x => log.Add("late " + x));
        });
        e.AddListener(Second);

        e.Invoke(1);
        // Adds one more late listener as it runs, which is not called this time.
        e.Invoke(2);

        Assert.Equal(["first 1", "second 1", "first 2", "late 2"], log);
    }

    [Fact]
    public void Removing_a_listener_removes_each_registration_of_it()
    {
        var e = new UiEvent();
        var calls = 0;
        void Count() => calls++;
        e.AddListener(Count);
        e.AddListener(Count);
        e.RemoveListener(Count);
        e.Invoke();
        Assert.Equal(0, calls);
    }
}
