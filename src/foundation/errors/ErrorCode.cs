/*
 * Defines errors whose number alone decides identity: equality, hash and the conversions to int
 * and bool all go by Code, so a different severity or text changes none of them.
 */
namespace Vantor.Common;

/// <summary>How grave an error is.</summary>
public enum ErrorCodeEnum { Success, Tip, Warning, Retry, Exit }

/// <summary>A numbered error with its severity and texts. Two are equal when their numbers are.</summary>
public sealed class ErrorCode(int code, ErrorCodeEnum @enum, string? info, string? desc = null)
{
    public static readonly ErrorCode Success = new(0, ErrorCodeEnum.Success, "成功");
    public static readonly ErrorCode InternalError = new(500, ErrorCodeEnum.Warning, "内部错误");
    public static readonly ErrorCode LogicError = new(2000, ErrorCodeEnum.Warning, "逻辑错误");
    public static readonly ErrorCode NullPointer = new(10000, ErrorCodeEnum.Warning, "空指针");

    public int Code { get; } = code;
    public ErrorCodeEnum Enum { get; } = @enum;
    public string Info { get; } = info ?? "";
    public string Desc { get; } = desc ?? "";

    /// <summary>
    /// Null converts to -1, so it cannot pass for the 0 of Success.
    /// </summary>
    public static implicit operator int(ErrorCode? errorCode) => errorCode?.Code ?? -1;

    /// <summary>True for success.</summary>
    public static implicit operator bool(ErrorCode? errorCode) => errorCode == Success;

    /// <summary>
    /// Two nulls are equal, as both sides give a null number; null and an error never are.
    /// </summary>
    public static bool operator ==(ErrorCode? left, ErrorCode? right) => left?.Code == right?.Code;

    public static bool operator !=(ErrorCode? left, ErrorCode? right) => !(left == right);

    public override bool Equals(object? obj) => obj is ErrorCode other && this == other;

    /// <summary>
    /// Must follow the number alone, since equal errors need equal hashes.
    /// </summary>
    public override int GetHashCode() => Code;

    public override string ToString() => FormattableString.Invariant($"{Code}\t{Info}\t{Desc}");
}
