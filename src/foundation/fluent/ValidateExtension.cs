namespace Vantor.Util;

/// <summary>A chain of checks on one value that collects the messages of those that fail.</summary>
public static class ValidateExtension
{
    /// <summary>The value under validation and its errors so far, in the order of the checks.</summary>
    public class ValidateResult<T>(T entity)
    {
        public List<string> Errors { get; } = [];
        public T Entity { get; } = entity;

        public string[] ErrorsArray => [.. Errors];
        public List<string> ErrorsList => Errors;
    }

    public static ValidateResult<T> Validate<T>(this T target, Predicate<T> predicate, string errorMessage) =>
        Validate<T>(new ValidateResult<T>(target), predicate, errorMessage);

    // A lambda that suits any argument would otherwise leave it open whether the result or its entity is checked.
    [System.Runtime.CompilerServices.OverloadResolutionPriority(1)]
    public static ValidateResult<T> Validate<T>(
        this ValidateResult<T> target, Predicate<T> predicate, string errorMessage)
    {
        if (!predicate(target.Entity))
            target.Errors.Add(errorMessage);
        return target;
    }
}
