/*
 * Checks how AndroidHelper turns its calls into Java calls, using the list that RecordingJava
 * keeps. The helper's constructor calls a static factory method, and the handle it returns
 * receives the later calls. A bridge must therefore be installed before the helper is made.
 */
using Vantor.CrossPlatform;

namespace Brakmor.Tests;

public class AndroidHelperTests : EngineTest
{
    [Fact]
    public void A_desktop_has_no_Java() =>
        Assert.Throws<PlatformNotSupportedException>(() => new AndroidHelper("com.Shop", "shop"));

    [Fact]
    public void The_factory_runs_once_and_everything_else_goes_to_its_object()
    {
        var java = RecordingJava.Install();
        (java.Answers["has"], java.Answers["count"], java.Answers["owner"]) = (true, 7, "Ada");
        // No answer is set for shop, so the factory yields a handle of that name, hence the shop
        // prefix in the later entries.
        var helper = new AndroidHelper("com.Shop", "shop");

        helper.Invoke("open");
        helper.Invoke("buy", "hat", 2);
        Assert.True(helper.Invoke<bool>("has", "hat"));
        helper.InvokeStatic("reset", 1);
        Assert.Equal(7, helper.InvokeStatic<int>("count"));
        // Answers are found by name alone, so the 7 serves the static field count as well as the
        // method.
        Assert.Equal(("Ada", 7), (helper.Get<string>("owner"), helper.GetStatic<int>("count")));
        helper.Set("owner", "Bo");
        helper.SetStatic("count", 8);

        Assert.Equal(
            [
                "com.Shop::shop()", "shop.open()", "shop.buy(hat, 2)", "shop.has(hat)", "shop::reset(1)", "shop::count()",
                "shop.owner", "shop::count", "shop.owner = Bo", "shop::count = 8",
            ],
            java.Calls);
    }

    [Fact]
    public void Texts_go_as_one_Java_array_after_the_name_of_the_method()
    {
        var java = RecordingJava.Install();
        string[] values = ["a", "b"];

        // The strings travel as one array handle, named newInstance after the call that made it.
        // The method name is passed along as first argument, so list appears twice.
        new AndroidHelper("com.Shop", "shop").Invoke("list", values);

        Assert.Equal(
            [
                "java.lang.reflect.Array::newInstance(java.lang.String, 2)",
                "java.lang.reflect.Array::set(newInstance, 0, new java.lang.String(a))",
                "java.lang.reflect.Array::set(newInstance, 1, new java.lang.String(b))",
                "shop.list(list, newInstance)",
            ],
            java.Calls.Skip(1));
    }
}
