using System.Text;

namespace Vantor.Local.Chinese;

/// <summary>An amount of money whose text is in the capital numerals of Chinese financial documents.</summary>
public class ChineseMoney
{
    public const string Digit = "零壹贰叁肆伍陆柒捌玖";
    public const string Yuan = "元";
    public const string Jiao = "角";
    public const string Fen = "分";

    const string Wan = "万";
    const string Yi = "亿";
    const decimal Limit = (long.MaxValue + 1m) / 100;

    static readonly string[] FractionUnits = [Fen, Jiao];
    static readonly string[] DigitUnits = ["", "拾", "佰", "仟"];
    static readonly string[] SectionUnits = [Yuan, Wan, Yi, Wan, Yi + Yi];

    readonly bool _overflow;
    readonly long _money100;

    // The text is written from the lowest digit up, each piece in front of the last.
    readonly StringBuilder stringBuilder = new();
    long _value;
    bool _isAllZero = true;
    bool _isPreZero = true;

    /// <summary>What is less than a fen is cut off.</summary>
    public ChineseMoney(decimal money)
    {
        _overflow = Math.Abs(money) >= Limit;
        _money100 = _overflow ? 0 : (long)(money * 100);
    }

    public string ZeroString => Digit[0] + Yuan;

    public override string ToString()
    {
        if (_overflow)
            return "金额超出范围";
        if (_money100 == 0)
            return ZeroString;

        stringBuilder.Clear();
        _value = Math.Abs(_money100);
        ParseSection(isJiaoFen: true);
        for (int section = 0; _value > 0; section++)
            WriteWholeSection(SectionUnits[section]);
        return (_money100 < 0 ? "负" : "") + stringBuilder;
    }

    void WriteWholeSection(string unit)
    {
        MarkSkippedZeros();
        if (unit == Yi + Yi && stringBuilder[0] == Yi[0])
            stringBuilder.Remove(0, Yi.Length);
        stringBuilder.Insert(0, unit);
        ParseSection(isJiaoFen: false);
        if (unit == Wan && _isAllZero)
            stringBuilder.Remove(0, Wan.Length);
    }

    void ParseSection(bool isJiaoFen)
    {
        string[] units = isJiaoFen ? FractionUnits : DigitUnits;
        _isAllZero = true;
        for (int place = 0; place < units.Length && _value > 0; place++, _value /= 10)
        {
            int digit = (int)(_value % 10);
            if (digit != 0)
            {
                MarkSkippedZeros();
                stringBuilder.Insert(0, Digit[digit] + units[place]);
                _isAllZero = false;
            }
            _isPreZero = digit == 0;
        }
    }

    void MarkSkippedZeros()
    {
        if (_isPreZero && !_isAllZero)
            stringBuilder.Insert(0, Digit[0]);
    }
}
