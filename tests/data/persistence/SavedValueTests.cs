/*
 * Exercises values that write themselves to Preferences under a key, acting through their
 * operators and setters and then checking the stored text, the announced changes or a newly loaded
 * copy.
 */
using Vantor.Data.Persistent;

namespace Brakmor.Tests.Persistence;

public class SavedValueTests : EngineTest
{
    [Fact]
    public void Arithmetic_stores_each_result_and_tells_the_listeners()
    {
        var x = new sInt("k", 3);
        var heard = new List<int>();
        x.OnChangeValue += heard.Add;

        Assert.Same(x, x + 5);
        x++;
        // From 9, times -1 gives -9, minus 0 gives -9 and is announced again although nothing
        // changed, halving truncates to -4, and dividing by zero stores 0 instead of throwing.
        _ = (x * -1 - 0) / 2 / 0;

        Assert.Equal([8, 9, -9, -9, -4, 0], heard);
        Assert.Equal("0", Preferences.GetString("k"));
    }

    [Fact]
    public void Values_of_one_key_share_the_callback_but_not_the_cache()
    {
        sFloat first = new("k", 1), second = new("k", 2);
        float heard = 0;
        first.OnChangeValue += value => heard = value;
        Assert.Equal(1, first.Value);

        // The listener was added to first yet hears this write to second, while first goes on
        // returning its own 1.
        second.Value = 2.5f;

        Assert.Equal((2.5f, 1f), (heard, first.Value));
        // Both values were made under "k"; the dictionary holds the one made last.
        Assert.Same(second, sFloat.ParamDic["k"]);
    }

    [Fact]
    public void Equality_goes_by_value_and_is_false_for_null_and_other_classes()
    {
        var flag = new sBool("a", true);

        Assert.True(flag == new sBool("b", true));
        Assert.True(new sString("c", null) != null);
        Assert.False(flag.Equals(new object()));
        Assert.False(flag.Equals((object?)null));
    }

    [Fact]
    public void A_dictionary_stores_its_entries_after_every_change_and_loads_them_again()
    {
        var scores = sDictionary<string, double>.Load("scores");
        scores.Add("gone", 1);
        scores["Key"] = 0.1;
        scores.Remove("gone");
        Assert.Equal("""{"Key":0.1}""", Preferences.GetString("scores"));

        Relaunch();
        scores = sDictionary<string, double>.Load("scores");

        Assert.Equal(("scores", 0.1), (scores.Key, scores["Key"]));
        scores.Clear();
        Assert.Equal("{}", Preferences.GetString("scores"));
    }
}
