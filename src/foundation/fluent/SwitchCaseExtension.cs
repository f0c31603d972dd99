namespace Vantor.Util;

/// <summary>
/// A switch as a chain of calls: each matching case passes its argument to one action. A case that breaks gives null,
/// on which the rest of the chain does nothing.
/// </summary>
public static class SwitchCaseExtension
{
    /// <summary>The state of one chain.</summary>
    public class SwithCase<TCase, TOther>(TCase value, Action<TOther> action)
    {
        public TCase Value { get; set; } = value;
        public Action<TOther> Action { get; } = action;
    }

    public static SwithCase<TCase, TOther> Switch<TCase, TOther>(this TCase t, Action<TOther> action) => new(t, action);

    public static SwithCase<TCase, TOther> Switch<TInput, TCase, TOther>(
        this TInput t, Func<TInput, TCase> selector, Action<TOther> action) => new(selector(t), action);

    public static SwithCase<TCase, TOther>? Case<TCase, TOther>(
        this SwithCase<TCase, TOther>? sc, Predicate<TCase> predict, TOther other, bool bBreak = true)
    {
        if (sc is null || !predict(sc.Value))
            return sc;
        sc.Action(other);
        return bBreak ? null : sc;
    }

    public static SwithCase<TCase, TOther>? Case<TCase, TOther>(
        this SwithCase<TCase, TOther>? sc, TCase option, TOther other, bool bBreak = true) =>
        sc.Case(predict: value => EqualityComparer<TCase>.Default.Equals(value, option), other, bBreak);

    public static void Default<TCase, TOther>(this SwithCase<TCase, TOther>? sc, TOther other) => sc?.Action(other);
}
