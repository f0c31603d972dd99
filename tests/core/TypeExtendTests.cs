/*
 * Checks attribute lookup and field copying by reflection on small nested classes made for the
 * purpose. Base and Derived carry Note in chosen places, and OldRow and NewRow share field names
 * but differ in value or type. The tests share no state.
 */
using System.Reflection;
using Zel;

namespace Brakmor.Tests.Core;

public class TypeExtendTests
{
    [Fact]
    public void Annotated_members_include_inherited_ones_but_not_a_bases_private_ones()
    {
        Assert.Equal(["Own", "Shared"], typeof(Derived).GetFieldsIsDefined<Note>().Keys.Select(f => f.Name).Order());
        // Single proves that the private Hidden is left out, and the count of 2 that both notes on
        // Sum are kept.
        Assert.Equal(2, typeof(Derived).GetPropertiesDefined<Note>().Single().Value.Count);
        Assert.Equal([typeof(Derived)], typeof(Base).GetSubTypes());
        Assert.Equal([typeof(Base), typeof(Derived)], typeof(Note).GetTypesIsDefined());
    }

    [Fact]
    public void Overriding_copies_only_set_values_of_the_same_name_and_type()
    {
        var row = new NewRow();
        TypeExtend.OverrideValue(new OldRow(), row, BindingFlags.Instance | BindingFlags.Public);
        // Unset stays because the old value is null, Retyped because an int does not go into a
        // float field.
        Assert.Equal(("old", "new", 2f), (row.Set, row.Unset, row.Retyped));
    }

    [AttributeUsage(AttributeTargets.All, AllowMultiple = true)]
    sealed class Note : Attribute;

    [Note]
    class Base
    {
        [Note] protected int Shared = 1;
        [Note] readonly int hidden = 1;

        [Note, Note] int Hidden => hidden;

        [Note, Note] public int Sum => Shared + Hidden;
    }

    sealed class Derived : Base
    {
        [Note] public int Own = 1;
        public int Plain = 1;
    }

    sealed class OldRow
    {
        public string Set = "old";
        public string? Unset = null;
        public int Retyped = 1;
    }

    sealed class NewRow
    {
        public string Set = "new";
        public string Unset = "new";
        public float Retyped = 2;
    }
}
