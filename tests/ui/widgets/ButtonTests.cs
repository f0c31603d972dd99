/*
 * Checks button widgets by what a pointer does to them: the state a ButtonAnimator's animator is
 * in after each press, move and release, and the link that a click hands to the host. The host
 * records opened links, so the exact text can be compared.
 */
using Vantor.UI;

namespace Brakmor.Tests;

public class ButtonTests() : CanvasTest(Repository.Content)
{
    [Fact]
    public void A_button_stays_pressed_until_it_is_let_go_wherever_the_pointer_is()
    {
        Show("<Rect name='Go'><Image /><ButtonAnimator /></Rect>");
        // The steps build on each other. Leaving while pressed keeps "Pressed", and the place of
        // the release decides between "Highlighted" and "Normal".
        foreach ((InputKind input, Vector2 at, string state) in new[]
        {
            (InputKind.PointerMoved, Middle, "Highlighted"),
            (InputKind.PointerDown, Middle, "Pressed"),
            (InputKind.PointerUp, Middle, "Highlighted"),
            (InputKind.PointerDown, Middle, "Pressed"),
            (InputKind.PointerMoved, Vector2.One, "Pressed"),
            (InputKind.PointerUp, Vector2.One, "Normal"),
        })
        {
            Host.Pointer(input, at);
            Assert.Equal(state, Get<ButtonAnimator>("Go").animator!.Current!.Name);
        }
    }

    [Fact]
    public void A_button_with_a_clip_of_its_own_is_left_alone()
    {
        Show("<Rect><Image /><ButtonAnimator isPlayClip='true' /></Rect>");
        Host.Click(Middle);
        // With isPlayClip set, no animator is added, not even by a click.
        Assert.Null(Root.FindBelow<Animator>());
    }

    [Theory]
    [InlineData("<OpenUrlBtn url='https://example.org/a' />", "https://example.org/a")]
    [InlineData("<SendMailBtn email='a@example.org' subject='1 + 1' body='é&amp;' />",
        "mailto:a@example.org?subject=1%20%2B%201&body=%C3%A9%26")]
    public void A_click_opens_the_link(string button, string expected)
    {
        Show($"<Rect><Empty4Raycast />{button}</Rect>");
        Host.Click(Middle);
        // OriginalString keeps the escapes as they were passed, where Uri.ToString would undo some
        // of them. The space becomes %20, the plus %2B, é its two UTF-8 bytes, and the ampersand
        // %26, so it cannot split the query.
        Assert.Equal(expected, Assert.Single(Host.OpenedLinks).OriginalString);
    }
}
