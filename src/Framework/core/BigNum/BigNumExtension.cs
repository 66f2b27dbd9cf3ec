using System.Globalization;
using System.Numerics;

namespace GameFramework;

/// <summary>
/// Amounts too large for machine integers: a big integer holding the amount × 100 (two implied decimals),
/// shown in a short form with unit suffixes, scaled by floating-point factors and grown by offline earnings.
/// </summary>
public static class BigNumExtension
{
    private const string ExponentMark = "E";
    private const string Point = ".";
    private const string Zero = "0";

    private const int QuotientDigits = 7;
    private const long TestScale = 10_000_000;
    private const int BonusScale = 10_000;

    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    private static List<string>? s_suffixes;
    private static int s_groupSize;

    /// <summary>The suffix table; the first key is the group size (3 for thousands, millions...).</summary>
    public static void SetBigNumSymbol(Dictionary<int, string> symbols)
    {
        if (symbols is null || symbols.Count == 0 || symbols.First().Key <= 0)
        {
            CLog.Error("大数据表无效，首个键须为正的分组位数");
            return;
        }
        s_suffixes = symbols.Values.ToList();
        s_groupSize = symbols.First().Key;
    }

    internal static void ResetSymbols()
    {
        s_suffixes = null;
        s_groupSize = 0;
    }

    public static BigInteger GetPowByString(string? text, bool timesHundred)
    {
        var value = BigInteger.TryParse(text, NumberStyles.Integer, s_invariant, out var parsed) ? parsed : BigInteger.Zero;
        return timesHundred ? value * 100 : value;
    }

    public static BigInteger GetPowByString(string? text, bool cutAtPoint, bool timesHundred)
    {
        if (!cutAtPoint)
        {
            return GetPowByString(text, timesHundred);
        }
        if (string.IsNullOrEmpty(text))
        {
            return BigInteger.Zero;
        }
        var point = text.IndexOf(Point, StringComparison.Ordinal);
        return GetPowByString(point < 0 ? text : text[..point], timesHundred);
    }

    /// <summary>The length of the integer part's text minus one: its power of ten for positive amounts.</summary>
    public static int GetDigit(BigInteger amount) => IntegerText(amount).Length - 1;

    public static BigInteger MulityWithFloat(BigInteger amount, float factor) => MultiplyByFactor(amount, factor);

    public static BigInteger MulityWithFloat(BigInteger amount, double factor) => MultiplyByFactor(amount, factor);

    /// <summary>amount × factor to seven decimals of the factor; a result of 0 becomes 1.</summary>
    public static BigInteger MulityWithTest(BigInteger amount, float factor)
    {
        var result = amount * (long)(factor * TestScale) / TestScale;
        return result.IsZero ? BigInteger.One : result;
    }

    /// <summary>About a / b as a float; 0 when either is 0.</summary>
    public static float Division(BigInteger a, BigInteger b)
    {
        if (a.IsZero || b.IsZero)
        {
            return 0f;
        }
        var quotient = b * 100 / a;
        if (!quotient.IsZero && BigInteger.Abs(quotient).ToString(s_invariant).Length <= QuotientDigits)
        {
            return 100f / (float)quotient;
        }
        // Too small or too long for the seven-digit form: divide through logarithms to keep the magnitude.
        var sign = a.Sign * b.Sign;
        return sign * (float)Math.Exp(BigInteger.Log(BigInteger.Abs(a)) - BigInteger.Log(BigInteger.Abs(b)));
    }

    /// <summary>(amount × 100) / (int) (divisor × 100), truncated.</summary>
    public static BigInteger Division(BigInteger amount, float divisor)
    {
        var scaledDivisor = (int)(divisor * 100);
        if (scaledDivisor == 0)
        {
            CLog.Error("大数除法的除数过小: " + divisor.ToString(s_invariant));
            return BigInteger.Zero;
        }
        return amount * 100 / scaledDivisor;
    }

    /// <summary>The amount raised to the exponent, to three significant digits of the base.</summary>
    public static BigInteger Pow(BigInteger amount, float exponent)
    {
        var digits = IntegerText(amount);
        var mantissa = MantissaOf(digits, exponent);
        var magnitude = (digits.Length - 1) * exponent;
        var wholePower = (int)magnitude;
        var fraction = magnitude - wholePower;
        // A negative power of ten is no integer: it goes into the float factor instead.
        var integerPower = Math.Max(wholePower, 0);
        var factor = mantissa * (float)Math.Pow(10, fraction + (wholePower - integerPower));
        return MulityWithFloat(BigInteger.Pow(10, integerPower), factor) * 100;
    }

    /// <summary>The short text: "12.3" plus the thousands suffix and so on.</summary>
    public static string BigToString(BigInteger amount)
    {
        if (s_suffixes is null)
        {
            CLog.Warning("大数据表未配置");
            return string.Empty;
        }
        if (amount.IsZero)
        {
            return Zero;
        }
        if (amount.Sign < 0)
        {
            return "-" + BigToString(-amount);
        }
        var text = amount.ToString(s_invariant);
        var number = text.Length > s_groupSize + 2 ? GroupedNumber(amount, out var suffix) : DecimalNumber(text, out suffix);
        var point = number.IndexOf(Point, StringComparison.Ordinal);
        if (text.Length <= 5 && point >= 0 && number[(point + 1)..].All(c => c == '0'))
        {
            number = number[..point];
        }
        if (number.EndsWith(Point, StringComparison.Ordinal))
        {
            number = number[..^1];
        }
        return number + suffix;
    }

    /// <summary>Earnings over [start, end) at the rate, plus the bonus windows that overlap it.</summary>
    public static BigInteger OfflineGain(int start, int end, BigInteger rate, OfflineAdd[]? steps)
    {
        var gain = ((long)end - start) * rate;
        BigInteger bonus = BigInteger.Zero;
        foreach (var step in steps ?? [])
        {
            if (start >= step.endTime || step.starTime >= end)
            {
                continue;
            }
            if (step.starTime >= step.endTime)
            {
                CLog.Warning("离线增量收益结束时间不能小于开始时间");
                continue;
            }
            long overlap = (long)Math.Min(end, step.endTime) - Math.Max(start, step.starTime);
            bonus += overlap * rate * step.multiple;
        }
        return gain + bonus / BonusScale;
    }

    /// <summary>a × b in decimal, so that 0.1 × 3 is 0.3; values outside decimal's range use double.</summary>
    public static double MultiplyFloat(double a, double b) =>
        InDecimal(a, b, (x, y) => x * y) ?? OutOfDecimalRange(a * b);

    /// <summary>a − b in decimal; values outside decimal's range use double.</summary>
    public static double ReductDouble(double a, double b) =>
        InDecimal(a, b, (x, y) => x - y) ?? OutOfDecimalRange(a - b);

    private static string IntegerText(BigInteger amount) => (amount / 100).ToString(s_invariant);

    /// <summary>amount × factor, exact on the factor's decimal text; infinities count as the largest value.</summary>
    private static BigInteger MultiplyByFactor<T>(BigInteger amount, T factor) where T : IBinaryFloatingPointIeee754<T>, IMinMaxValue<T>
    {
        if (T.IsNaN(factor))
        {
            return NotANumberFactor();
        }
        if (T.IsInfinity(factor))
        {
            factor = T.MaxValue;
        }
        var text = factor.ToString(null, s_invariant);
        var exponentAt = text.IndexOf(ExponentMark, StringComparison.Ordinal);
        if (exponentAt >= 0)
        {
            // Enough places to keep every digit the exponent form shows (two, as "F" gives, for large factors).
            var exponent = int.Parse(text[(exponentAt + 1)..], NumberStyles.AllowLeadingSign, s_invariant);
            var shownDigits = text[..exponentAt].Count(char.IsAsciiDigit);
            text = factor.ToString("F" + Math.Max(2, shownDigits - exponent), s_invariant);
        }
        var point = text.IndexOf(Point, StringComparison.Ordinal);
        var places = point < 0 ? 0 : text.Length - point - 1;
        var digits = BigInteger.Parse(text.Replace(Point, "").Replace("-", ""), NumberStyles.None, s_invariant);
        return amount * T.Sign(factor) * digits / BigInteger.Pow(10, places);
    }

    private static BigInteger NotANumberFactor()
    {
        CLog.Error("大数乘法的系数不是数字(NaN)");
        return BigInteger.Zero;
    }

    /// <summary>(first digit "." second third digits)^exponent; 1 when the text is no number.</summary>
    private static float MantissaOf(string digits, float exponent)
    {
        var text = digits[..1] + Point + digits.PadRight(3, '0')[1..3];
        return double.TryParse(text, NumberStyles.Float, s_invariant, out var mantissa)
            ? (float)Math.Pow(mantissa, exponent)
            : 1f;
    }

    /// <summary>The integer part with a point before its last groups; suffixes past the table's end stay on the last.</summary>
    private static string GroupedNumber(BigInteger amount, out string suffix)
    {
        var integer = IntegerText(amount);
        var groups = integer.Length / s_groupSize;
        if (integer.Length % s_groupSize == 0)
        {
            groups--;
        }
        // Past the table's end the point moves left only as far as the last suffix reaches.
        groups = Math.Min(groups, s_suffixes!.Count);
        suffix = s_suffixes[groups - 1];
        var head = integer.Length - groups * s_groupSize;
        var number = integer[..head] + Point + integer[head..];
        return Cut(number, Math.Max(4, head));
    }

    private static string DecimalNumber(string text, out string suffix)
    {
        suffix = string.Empty;
        var padded = text.PadLeft(2, '0');
        var number = padded[..^2] + Point + padded[^2..];
        return text.Length > 3 ? Cut(number, 4) : number.PadLeft(4, '0');
    }

    private static string Cut(string text, int length) => text.Length > length ? text[..length] : text;

    private static double? InDecimal(double a, double b, Func<decimal, decimal, decimal> operation)
    {
        try
        {
            return (double)operation((decimal)a, (decimal)b);
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    private static double OutOfDecimalRange(double result)
    {
        CLog.Warning("数值超出decimal范围，改用double计算");
        return result;
    }
}
