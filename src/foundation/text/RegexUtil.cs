/*
 * Holds regular expressions that are built once, when the class is first used, and then shared.
 * Pattern gives them all the same time limit, and a match that exceeds it throws a
 * RegexMatchTimeoutException instead of returning false. StringExtension uses the number and
 * ideograph patterns, and applies the same limit to patterns its callers pass as text.
 */
using System.Text.RegularExpressions;

namespace Vantor.Util;

/// <summary>Ready-made patterns. Some can backtrack for hours on a crafted text, so all give up after a while.</summary>
public static class RegexUtil
{
    /// <summary>
    /// Must stay above the patterns: static fields are set in textual order, and a limit still at
    /// zero would make the Regex constructor throw.
    /// </summary>
    internal static readonly TimeSpan MatchTimeout = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Not anchored, so in "a12b3" it finds "12"; a caller that wants digits alone must compare the
    /// match with the whole text.
    /// </summary>
    public static readonly Regex RegexNumber = Pattern(@"\d+");
    public static readonly Regex RegexXml = Pattern(@"^([a-zA-Z]+-?)+[a-zA-Z0-9]+\\.[x|X][m|M][l|L]$");
    public static readonly Regex RegexHtml = Pattern(@"<(\S*?)[^>]*>.*?</\1>|<.*? /> ");
    public static readonly Regex RegexDoubleByte = Pattern(@"[^\x00-\xff]");
    public static readonly Regex RegexSpaceLine = Pattern(@"\n\s*\r");
    public static readonly Regex RegexSpaceAtStartOrEnd = Pattern(@"^\s*|\s*$或(^\s*)|(\s*$)");
    public static readonly Regex RegexDate = Pattern(@"^\d{4}-\d{1,2}-\d{1,2}");
    /// <summary>
    /// 7, 07 and 12 match; 0 and 13 do not.
    /// </summary>
    public static readonly Regex RegexMonth = Pattern(@"^(0?[1-9]|1[0-2])$");
    public static readonly Regex RegexDay = Pattern(@"^((0?[1-9])|((1|2)[0-9])|30|31)$");
    /// <summary>
    /// One letter and 4 to 15 further characters make 5 to 16 in all.
    /// </summary>
    public static readonly Regex RegexID = Pattern(@"^[a-zA-Z][a-zA-Z0-9_]{4,15}$");
    public static readonly Regex RegexPwd = Pattern(@"^[a-zA-Z]\w{5,17}$");
    /// <summary>
    /// The three lookaheads all start at the beginning and consume nothing, so digit, lower-case
    /// and upper-case letter may come in any order.
    /// </summary>
    public static readonly Regex RegexPwdStrong = Pattern(@"^(?=.*\d)(?=.*[a-z])(?=.*[A-Z]).{8,18}$");
    public static readonly Regex RegexDomainName =
        Pattern(@"[a-zA-Z0-9][-a-zA-Z0-9]{0,62}(/.[a-zA-Z0-9][-a-zA-Z0-9]{0,62})+/.?");
    public static readonly Regex RegexEmail = Pattern(@"\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*");
    public static readonly Regex RegexUrl = Pattern(@"[a-zA-z]+://[^\s]*");
    public static readonly Regex RegexIpV4 =
        Pattern(@"^((25[0-5]|2[0-4]\d|[01]?\d\d?)\.){3}(25[0-5]|2[0-4]\d|[01]?\d\d?)$");
    public static readonly Regex RegexIpV6 =
        Pattern(@"^([\da-fA-F]{1,4}:){6}((25[0-5]|2[0-4]\d|[01]?\d\d?)\.){3}(25[0-5]|2[0-4]\d|[01]?\d\d?)");
    public static readonly Regex RegexIpV4OrV6 = RegexIpV6;
    public static readonly Regex RegexQQ = Pattern(@"[1-9][0-9]{4,}");
    public static readonly Regex RegexChinese = Pattern(@"^[\u4e00-\u9fa5]$");
    public static readonly Regex RegexTelephone =
        Pattern(@"^(13[0-9]|14[5|7]|15[0|1|2|3|5|6|7|8|9]|18[0|1|2|3|5|6|7|8|9])\d{8}$");
    public static readonly Regex RegexPhone = Pattern(@"\d{3}-\d{8}|\d{4}-\d{7}");
    public static readonly Regex RegexPostCode = Pattern(@"[1-9]\d{5}(?!\d)");
    public static readonly Regex RegexChineseID = Pattern(@"\d{15}|\d{18}");
    public static readonly Regex RegexChineseIDShort = Pattern(@"^([0-9]){7,18}(x|X)?$");

    static Regex Pattern(string pattern) => new(pattern, RegexOptions.None, MatchTimeout);
}
