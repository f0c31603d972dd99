/*
 * Checks member access by name, type queries and an event item that resolves its value from text.
 * Animal and Dog at the end serve as subjects, so their modifiers, inheritance and annotation
 * matter to the expected results.
 */
using Vantor.Util;

namespace Brakmor.Tests.Reflection;

public class ReflectionTests
{
    [Fact]
    public void Members_are_reached_by_name_and_missing_ones_are_passed_over()
    {
        var dog = new Dog();

        dog.SetProperty("Tricks", 2);
        dog.SetField("missing", 1);

        // Learn and the setter of Tricks are private and are reached all the same: 2 + 3 gives 5.
        Assert.Equal(5, dog.InvokeMethod("Learn", 3));
        Assert.Equal("5", ReflectionUtil.GetValue<string>(dog, "Tricks"));
        // Names are case-sensitive, and a miss yields null instead of an exception.
        Assert.Null(dog.GetProperty("tricks"));
        Assert.False(ReflectionUtil.SetValue(dog, "Missing", 1));
    }

    [Fact]
    public void Type_queries_leave_out_the_type_itself_and_inherited_annotations()
    {
        Assert.Equal([typeof(Dog)], ReflectionUtil.GetSubClasses(typeof(Animal)));
        // Part of the namespace is enough, as the full one begins with Brakmor.
        Assert.Contains(typeof(Dog), ReflectionUtil.GetClassesInNamespace("Tests.Reflection"));
        Assert.NotNull(ReflectionUtil.GetAttribute<TraitAttribute>(typeof(Animal)));
        Assert.Null(ReflectionUtil.GetAttribute<TraitAttribute>(typeof(Dog)));
        Assert.StartsWith("Type_queries", ReflectionUtil.GetCurrentMethod()?.Name);
    }

    [Fact]
    public void An_event_item_looks_again_until_its_names_resolve()
    {
        var item = new EventItem { type = "Unknown", value = "Friday" };
        Assert.Throws<ArgumentException>(() => item.Value);

        // The failed lookup above must not be remembered, or the corrected type name would have no
        // effect.
        item.type = "System.DayOfWeek";

        Assert.Equal(DayOfWeek.Friday, item.Value);
    }

    [Trait("kind", "animal")]
    public class Animal;

    public class Dog : Animal
    {
        public int Tricks { get; private set; }

        int Learn(int more) => Tricks += more;
    }
}
