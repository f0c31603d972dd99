/*
 * Tests a number that is drawn with one sprite per digit from an atlas, along with the atlas
 * lookup and the digit arithmetic. Number builds the widget on a generated atlas, and Shown turns
 * its nine image slots into a string, a digit for an active slot and a dot for an inactive one, so
 * that layout and leftovers can be compared at a glance.
 */
using Vantor.UI;

namespace Brakmor.Tests;

public class ImageNumberTests : CanvasTest
{
    /// <summary>
    /// A left-aligned number may use all nine slots and loses its last digits beyond that; a
    /// negative one shows as 0. Right alignment works within five slots unless numSize says
    /// otherwise and shows nothing for 0. A value too long for numSize turns into nines, as 4071 in
    /// three slots becomes 999.
    /// </summary>
    [Theory]
    [InlineData("", 4071, "4071.....")]
    [InlineData("", 0, "0........")]
    [InlineData("", 1234567890, "123456789")]
    [InlineData("", -5, "0........")]
    [InlineData("horizontal='Right'", 42, "...42....")]
    [InlineData("horizontal='Right'", 0, ".........")]
    [InlineData("horizontal='Right' padZero='true'", 42, "00042....")]
    [InlineData("horizontal='Cneter' numSize='3'", 4071, "999......")]
    public void A_value_fills_its_slots_and_leaves_nothing_of_the_one_before(string fields, int value, string expected)
    {
        // Starts with eight digits on show, so a slot that is not cleared would give itself away
        // as an 8.
        UIImageNumber number = Number(fields + " numValue='88888888'");
        number.Value = value;
        Assert.Equal(expected, Shown(number));
    }

    [Fact]
    public void Slots_set_from_code_take_effect_at_the_next_value()
    {
        UIImageNumber number = Number("horizontal='Right' fontSize='40 60'");
        number.NumSize = 3;
        number.Value = 42;

        Assert.Equal(".42......", Shown(number));
        // The third slot ends at the right edge: half the width of 300 less half a digit is 150 -
        // 20 = 130.
        Near.Equal(
            Middle + new Vector2(130, 0),
            number.FindAllBelow<Image>(includeInactive: true)[2].RectTransform.ScreenCenter);
        number.NumSize = 20;
        number.Value = 7;
        // A size of 20 is cut to the nine slots there are.
        Assert.Equal(("........7", 9), (Shown(number), number.NumSize));
    }

    /// <summary>
    /// Digits are 40 wide and 50 apart, so two take up 90. Centred, the first lies at -45 + 20 =
    /// -25; at the left edge it lies at -150 + 20 = -130; at the right the second is at 130 and the
    /// first at 80. Vertically, 50 - 30 = 20.
    /// </summary>
    [Theory]
    [InlineData("horizontal='Left' vertical='Top'", -130, 20)]
    [InlineData("horizontal='Cneter'", -25, 0)]
    [InlineData("horizontal='Right' vertical='Bottom'", 80, -20)]
    public void Digits_line_up_with_the_chosen_edges(string fields, float x, float y)
    {
        UIImageNumber number = Number(fields + " numValue='42' fontSize='40 60'");
        List<Image> digits = number.FindAllBelow<Image>();
        Assert.Equal(new Vector2(40, 60), digits[0].RectTransform.Size);
        Near.Equal(Middle + new Vector2(x, y), digits[0].RectTransform.ScreenCenter);
        Near.Equal(Middle + new Vector2(x + 50, y), digits[1].RectTransform.ScreenCenter);
    }

    [Fact]
    public void A_missing_digit_leaves_a_gap_and_a_missing_atlas_keeps_the_sprites()
    {
        UIImageNumber number = Number("numValue='1234'", digits: "012456789");
        Assert.Equal("12.4.....", Shown(number));

        (number.UiAtlas, number.NumValue) = ("Nowhere", 56);
        // Applies the fields just set. The atlas is missing, so the sprites loaded before stay in
        // use; a new widget has none to fall back on and stays blank.
        number.Validate();
        Assert.Equal("56.......", Shown(number));
        Assert.Equal(".........", Shown(Number("uiAtlas='Nowhere' numValue='7'")));
    }

    [Fact]
    public void What_an_atlas_lacks_is_logged_each_time()
    {
        AddContent("Atlas/Icons.xml", "<Atlas spriteNames='star'><Sprite size='8' /></Atlas>");
        Assert.Equal(new Vector2(8), AtlasManager.GetSprite("Icons", "star")!.Size);
        Assert.Null(AtlasManager.GetSprite("Icons", "moon"));
        // Asked for twice on purpose: the failed lookup is logged again and not remembered.
        Assert.Null(AtlasManager.GetSprite("None", "star"));
        Assert.Null(AtlasManager.GetSprite("None", "star"));
        Assert.Equal(
            ["Sprite is not found：Icons, moon", "找到Atlas：None！但它是空的", "找到Atlas：None！但它是空的"],
            Host.TakeErrors().Select(error => error.Text));
    }

    [Fact]
    public void Digits_are_counted_and_picked_from_the_left()
    {
        // The sign is not counted, and 0 has one digit. int.MinValue has no positive counterpart
        // in an int, so a plain negation would fail there.
        Assert.Equal((1, 3, 10), (0.Length(), (-250).Length(), int.MinValue.Length()));
        // Positions start at 0 from the left, and a negative number yields negative digits.
        Assert.Equal((4, 1, -5), (4071.ValueOf(0), 4071.ValueOf(3), (-250).ValueOf(1)));
    }

    /// <summary>
    /// Reads the digit from the second letter of the sprite's name, so the prefix has to stay one
    /// letter long.
    /// </summary>
    static string Shown(UIImageNumber number) => string.Concat(number.FindAllBelow<Image>(includeInactive: true)
        .Select(image => image.SceneObject.Active ? image.Sprite!.Name[1] : '.'));

    /// <summary>
    /// Leaving a digit out of digits makes an atlas that lacks its sprite.
    /// </summary>
    UIImageNumber Number(string fields, string digits = "0123456789")
    {
        AddContent("Atlas/UI.xml", $"<Atlas>{string.Concat(digits.Select(d => $"<Sprite name='n{d}' />"))}</Atlas>");
        Show($"<Rect name='Number' size='300 100'><UIImageNumber uiSpriteNamePre='n' {fields} /></Rect>");
        return Get<UIImageNumber>("Number");
    }
}
