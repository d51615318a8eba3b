using System.Text;

namespace Morwen.Runtime.Scripting;

// The Chinese reading of a count: 25 reads 二十五, 101 reads 一百零一, 200000 reads 二十万.
public static partial class NetLuaUtils
{
    private static readonly string[] DigitWords = ["零", "一", "二", "三", "四", "五", "六", "七", "八", "九"];

    /// <summary>Place words by power of ten from 10^0 to 10^8.</summary>
    private static readonly string[] PlaceWords = ["", "十", "百", "千", "万", "十", "百", "千", "亿"];

    private const string MinusWord = "负";
    private const int GroupSize = 10_000;
    private const int TenThousandPlace = 4;
    private const int HundredMillionPlace = 8;
    private const int GroupDigits = 4;

    /// <summary>
    /// Read in groups of four digits under 亿 and 万; a run of zeros inside reads as one 零, trailing zeros not at
    /// all, and a leading 一十 is said 十. Below 0 the reading of the size follows 负.
    /// </summary>
    public static string GetCountRefundInfoInChinese(int value)
    {
        if (value == 0)
            return DigitWords[0];
        var text = new StringBuilder();
        long rest = value;
        if (rest < 0)
        {
            text.Append(MinusWord);
            rest = -rest;
        }
        var hundredMillions = rest / ((long)GroupSize * GroupSize);
        var tenThousands = rest / GroupSize % GroupSize;
        var units = rest % GroupSize;
        var started = false;
        var gap = false;
        AppendGroup(text, hundredMillions, PlaceWords[HundredMillionPlace], ref started, ref gap);
        AppendGroup(text, tenThousands, PlaceWords[TenThousandPlace], ref started, ref gap);
        AppendGroup(text, units, PlaceWords[0], ref started, ref gap);
        return text.ToString();
    }

    /// <summary>One group of up to four digits and its mark; a zero group only notes the gap before the next.</summary>
    private static void AppendGroup(StringBuilder text, long group, string mark, ref bool started, ref bool gap)
    {
        if (group == 0)
        {
            gap |= started;
            return;
        }
        if (started && (gap || group < GroupSize / 10))
            text.Append(DigitWords[0]);
        var leading = !started;
        var any = false;
        var zero = false;
        var power = GroupSize / 10;
        for (var place = GroupDigits - 1; place >= 0; place--, power /= 10)
        {
            var digit = (int)(group / power % 10);
            if (digit == 0)
            {
                zero |= any;
                continue;
            }
            if (zero)
                text.Append(DigitWords[0]);
            zero = false;
            // 十五, not 一十五, at the head of the number.
            if (!(leading && !any && place == 1 && digit == 1))
                text.Append(DigitWords[digit]);
            text.Append(PlaceWords[place]);
            any = true;
        }
        text.Append(mark);
        started = true;
        gap = false;
    }
}
