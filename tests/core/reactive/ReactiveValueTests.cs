/*
 * Checks ReactiveValue, which announces changes immediately, and EventBinder, which ties a value
 * to a view and passes it on at most once per frame while the view is active. The bound callbacks
 * write to shown, so its entries are the pushes that took place.
 */
using Zel.Engine;
using Zel.Util;

namespace Brakmor.Tests.Core;

public class ReactiveValueTests : EngineTest
{
    readonly ReactiveValue<int> coins = new(3);
    readonly SceneObject view;
    readonly List<int> shown = [];

    public ReactiveValueTests() => view = new SceneObject();

    [Fact]
    public void Only_a_real_change_is_announced_and_handlers_see_both_values()
    {
        coins.OnChange += value => shown.AddRange([value, coins, coins.OldValue]);
        coins.Value = 3;
        // Writing 3 over 3 is no change, so OldValue keeps its initial 0.
        Assert.Equal(0, coins.OldValue);
        coins.Value = 5;
        Assert.Equal([5, 5, 3], shown);
    }

    [Fact]
    public void A_binding_pushes_at_once_and_then_once_for_each_frame_with_changes()
    {
        EventBinder.Bind(view.Transform, coins, shown.Add);
        coins.Value = 4;
        coins.Value = 5;
        Host.Run(1);
        Assert.Equal([3, 5], shown);
    }

    [Fact]
    public void A_hidden_view_catches_up_once_when_it_is_shown()
    {
        view.Active = false;
        EventBinder.Bind(view.Transform, coins, shown.Add);
        for (int i = 0; i < 2; i++)
        {
            // Binding to the hidden view pushes nothing. Each round changes the value while hidden
            // and then shows the view: 3 + 10 gives 13, then 23.
            coins.Value += 10;
            Host.Step();
            view.Active = true;
            Host.Step();
            view.Active = false;
        }
        Assert.Equal([13, 23], shown);
    }

    [Fact]
    public void A_change_made_by_the_callback_itself_is_not_lost()
    {
        EventBinder.Bind(view.Transform, coins, value =>
        {
            shown.Add(value);
            // For 3 this writes 3 back and nothing follows. For 99 it writes 10 during the push,
            // which must cause one more push; 10 then stays 10 and the chain ends.
            coins.Value = Math.Min(value, 10);
        });
        coins.Value = 99;
        Host.Run(1);
        Assert.Equal([3, 99, 10], shown);
    }
}
