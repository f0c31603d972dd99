/*
 * Checks that a fluent switch stops at a breaking match and that chained validation keeps its
 * failures in call order.
 */
using Vantor.Util;

namespace Brakmor.Tests.Fluent;

public class FluentChainTests
{
    [Theory]
    [InlineData(1, "one")]
    [InlineData(2, "even two")]
    [InlineData(4, "even other")]
    public void A_breaking_case_ends_the_chain(int value, string calls)
    {
        List<string> called = [];

        // For 2, "even" matches without breaking, so "two" is still tried and ends the chain; 4
        // runs on to the default.
        value.Switch<int, string>(called.Add)
            .Case(1, "one").Case(n => n % 2 == 0, "even", bBreak: false).Case(2, "two").Default("other");

        Assert.Equal(calls, string.Join(' ', called));
    }

    [Fact]
    public void Validation_collects_the_failures_in_order() => Assert.Equal(
        ["first", "third"],
        5.Validate(n => n > 9, "first").Validate(n => n > 0, "second").Validate(_ => false, "third").ErrorsArray);
}
