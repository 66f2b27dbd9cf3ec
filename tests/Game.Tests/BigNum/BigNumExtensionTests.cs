/*
 * Pins the arithmetic and the short text of big amounts, which are stored as whole hundredths: a
 * stored 100 reads as "1". The suffix table is static state in BigNumExtension, so the constructor
 * installs K, M and B before each test and Dispose clears them; tests about a missing or different
 * table replace it first. Warnings and errors are counted through a log recorder, since bad input
 * mostly gives zero or empty text instead of an exception.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Logging;

namespace GameFramework.Tests.BigNum;

public sealed class BigNumExtensionTests : IDisposable
{
    private readonly EngineLogRecorder _log = new();

    /// <summary>
    /// The keys are powers of ten of the shown amount, not of the stored hundredths: 3 stands for
    /// thousands, which begin at a stored 100000.
    /// </summary>
    public BigNumExtensionTests() =>
        BigNumExtension.SetBigNumSymbol(new Dictionary<int, string> { [3] = "K", [6] = "M", [9] = "B" });

    public void Dispose()
    {
        _log.Dispose();
        BigNumExtension.ResetSymbols();
    }

    /// <summary>
    /// Three significant digits are kept and the rest is cut, not rounded: 99999 is 999.99 and
    /// shows "999", 1234567 is 12345.67 and shows "12.3K". Whole amounts below the first suffix
    /// drop their decimals, as in "12", while those with a suffix keep them, as in "1.00K".
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("5", "0.05")]
    [InlineData("100", "1")]
    [InlineData("150", "1.50")]
    [InlineData("1200", "12")]
    [InlineData("1234", "12.3")]
    [InlineData("12345", "123")]
    [InlineData("99999", "999")]
    [InlineData("100000", "1.00K")]
    [InlineData("1234567", "12.3K")]
    [InlineData("12345678", "123K")]
    [InlineData("123456789", "1.23M")]
    [InlineData("123456789012", "1.23B")]
    [InlineData("-1234567", "-12.3K")]
    public void Short_text_follows_the_unit_groups(string stored, string expected) =>
        Assert.Equal(expected, BigNumExtension.BigToString(BigInteger.Parse(stored)));

    [Theory]
    [InlineData("123456789012345", "1234B")] // 1 234 567 890 123: past the table the last suffix keeps every integer digit
    [InlineData("1234567890123456", "12345B")]
    public void Amounts_past_the_suffix_table_stay_on_the_last_suffix_without_losing_digits(string stored, string expected) =>
        Assert.Equal(expected, BigNumExtension.BigToString(BigInteger.Parse(stored)));

    [Fact]
    public void Short_text_without_a_table_is_empty_with_a_warning()
    {
        // Undoes the constructor's table, without which this case could not occur.
        BigNumExtension.ResetSymbols();

        Assert.Equal("", BigNumExtension.BigToString(100000));
        Assert.Equal(1, _log.Count("大数据表未配置", LogSeverity.Warning));
    }

    [Fact]
    public void A_table_without_a_positive_group_size_is_refused()
    {
        BigNumExtension.ResetSymbols();

        // The first key serves as the group size, so 0 is refused with an error and no table is
        // installed, as the empty text below shows.
        BigNumExtension.SetBigNumSymbol(new Dictionary<int, string> { [0] = "K" });

        Assert.Equal(1, _log.Count("", LogSeverity.Error));
        Assert.Equal("", BigNumExtension.BigToString(100000));
    }

    /// <summary>
    /// With a first key of 4 the suffix changes every four digits. 1234567800 is 12345678, still
    /// below the next group at 10^8, so it shows four digits as "1234万"; 123456789 passes that
    /// group and shows "1.23亿".
    /// </summary>
    [Fact]
    public void Group_size_comes_from_the_first_key()
    {
        BigNumExtension.SetBigNumSymbol(new Dictionary<int, string> { [4] = "万", [8] = "亿" });

        Assert.Equal("1.23万", BigNumExtension.BigToString(1234567));
        Assert.Equal("1234万", BigNumExtension.BigToString(1234567800));
        Assert.Equal("1.23亿", BigNumExtension.BigToString(BigInteger.Parse("12345678900")));
    }

    [Fact]
    public void Offline_gain_adds_the_overlap_of_each_bonus_window()
    {
        // The span 0 to 100 at 10 each gives 1000. The window overlaps it from 50 to 100, and a
        // multiple of 10000 means a factor of 1, so it adds 50 × 10 = 500.
        var steps = new[] { new OfflineAdd { starTime = 50, endTime = 150, multiple = 10000 } };

        Assert.Equal(new BigInteger(1500), BigNumExtension.OfflineGain(0, 100, 10, steps));
    }

    [Fact]
    public void Offline_gain_skips_windows_outside_the_span_and_warns_about_reversed_ones()
    {
        var steps = new[]
        {
            new OfflineAdd { starTime = 100, endTime = 200, multiple = 10000 }, // starts at the span's end
            new OfflineAdd { starTime = 80, endTime = 20, multiple = 10000 },   // reversed
            new OfflineAdd { starTime = 0, endTime = 10, multiple = 5000 },     // 10 × 10 × 0.5
        };

        // 1000 for the plain span plus 50 from the last window. The first two add nothing, and
        // only the reversed one is warned about.
        Assert.Equal(new BigInteger(1050), BigNumExtension.OfflineGain(0, 100, 10, steps));
        Assert.Equal(1, _log.Count("离线增量收益结束时间不能小于开始时间", LogSeverity.Warning));
    }

    /// <summary>
    /// The factor is taken by its decimal digits, not its binary value, and what is left below one
    /// stored unit is cut off.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 500)]
    [InlineData(2.25f, 2250)]
    [InlineData(-1f, -1000)]
    [InlineData(0f, 0)]
    [InlineData(0.00001f, 0)] // 1000 × 0.00001 truncates, but the factor's digits survive the exponent form
    public void Multiplying_by_a_float_is_exact_on_its_decimal_text(float factor, long expected) =>
        Assert.Equal(new BigInteger(expected), BigNumExtension.MulityWithFloat(1000, factor));

    [Fact]
    public void Small_and_huge_factors_keep_their_digits()
    {
        // These factors print in exponent form, so the exponent must be applied to the digits:
        // 10^8 × 1.5e-7 = 15, and 2 × 10^21 is written here as 20 × 10^20.
        Assert.Equal(new BigInteger(15), BigNumExtension.MulityWithFloat(100_000_000, 1.5e-7));
        Assert.Equal(new BigInteger(20) * BigInteger.Pow(10, 20), BigNumExtension.MulityWithFloat(2, 1e21));
        // An infinite factor has no digits to read, so double.MaxValue takes its place.
        Assert.Equal(new BigInteger(double.MaxValue), BigNumExtension.MulityWithFloat(1, double.PositiveInfinity));
        Assert.Equal(new BigInteger(double.MaxValue), BigNumExtension.MulityWithFloat(1, double.NegativeInfinity));
    }

    [Fact]
    public void A_factor_that_is_not_a_number_gives_zero_and_an_error()
    {
        Assert.Equal(BigInteger.Zero, BigNumExtension.MulityWithFloat(1000, float.NaN));
        Assert.Equal(BigInteger.Zero, BigNumExtension.MulityWithFloat(1000, double.NaN));
        // One error from the float call and one from the double call.
        Assert.Equal(2, _log.Count("", LogSeverity.Error));
    }

    [Theory]
    [InlineData(1, 0.1f, 1)] // 0 becomes 1
    [InlineData(1000, 0.5f, 500)]
    public void Test_multiplication_truncates_to_seven_decimals(long amount, float factor, long expected) =>
        Assert.Equal(new BigInteger(expected), BigNumExtension.MulityWithTest(amount, factor));

    /// <summary>
    /// The tolerance is relative, 1e-5 of the expected value. A fixed one would let 0 pass for the
    /// quotient 1e-9. Where 0 is expected the tolerance is 0 too, so the match must be exact; that
    /// covers the zero divisor, which gives 0 instead of throwing. Abs keeps the tolerance positive
    /// for the negative quotient.
    /// </summary>
    [Theory]
    [InlineData("200", "100", 2f)]
    [InlineData("100", "400", 0.25f)]
    [InlineData("0", "5", 0f)]
    [InlineData("5", "0", 0f)]
    [InlineData("100000", "1", 100000f)]                // quotient 0 in the seven-digit form
    [InlineData("1", "1000000000", 0.000000001f)]       // quotient of eleven digits
    [InlineData("-200", "100", -2f)]
    public void Dividing_amounts_keeps_the_magnitude(string a, string b, float expected) =>
        Assert.Equal(expected, BigNumExtension.Division(BigInteger.Parse(a), BigInteger.Parse(b)), Math.Abs(expected) * 1e-5f);

    [Fact]
    public void Dividing_by_a_float_scales_by_hundredths()
    {
        // 2.5 becomes 250 hundredths, and 1000 × 100 / 250 = 400.
        Assert.Equal(new BigInteger(400), BigNumExtension.Division(1000, 2.5f));
        Assert.Equal(0, _log.Count("", LogSeverity.Error));
    }

    /// <summary>
    /// The divisor is cut to whole hundredths before use, so 0.004 becomes 0.4 and then 0, and is
    /// treated like a plain zero.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.004f)]
    [InlineData(float.NaN)]
    public void Dividing_by_a_float_that_truncates_to_zero_gives_zero_and_an_error(float divisor)
    {
        Assert.Equal(BigInteger.Zero, BigNumExtension.Division(1000, divisor));
        Assert.Equal(1, _log.Count("", LogSeverity.Error));
    }

    /// <summary>
    /// The base is first turned from hundredths into an amount, and the result is cut to a whole
    /// amount before it is stored again: 31.6 becomes 31 and is stored as 3100.
    /// </summary>
    [Theory]
    [InlineData("100000", 2f, "100000000")]  // 1000² = 1 000 000
    [InlineData("12345", 1f, "12300")]       // three significant digits of 123.45
    [InlineData("100000", 0.5f, "3100")]     // √1000 ≈ 31.6, from 10^1 × 3.16 truncated
    [InlineData("100000", -1f, "0")]         // below one: no crash on the negative power of ten
    public void Power_keeps_three_significant_digits_of_the_base(string stored, float exponent, string expected) =>
        Assert.Equal(BigInteger.Parse(expected), BigNumExtension.Pow(BigInteger.Parse(stored), exponent));

    /// <summary>
    /// The flag turns a whole amount into stored hundredths. Null and text that is no number give
    /// zero without an exception.
    /// </summary>
    [Theory]
    [InlineData("123", false, "123")]
    [InlineData("123", true, "12300")]
    [InlineData("abc", true, "0")]
    [InlineData(null, false, "0")]
    public void Parsing_text_gives_zero_for_invalid_input(string? text, bool timesHundred, string expected) =>
        Assert.Equal(BigInteger.Parse(expected), BigNumExtension.GetPowByString(text, timesHundred));

    /// <summary>
    /// The cut comes before the scaling, so "12.75" gives 1200 and not 1275. Without the cut the
    /// point makes the text invalid, which gives 0.
    /// </summary>
    [Theory]
    [InlineData("12.75", true, false, "12")]
    [InlineData("12.75", true, true, "1200")]
    [InlineData("", true, true, "0")]
    [InlineData("12.75", false, false, "0")]
    public void Parsing_can_cut_at_the_point(string text, bool cut, bool timesHundred, string expected) =>
        Assert.Equal(BigInteger.Parse(expected), BigNumExtension.GetPowByString(text, cut, timesHundred));

    /// <summary>
    /// Counted after the hundredths are taken off: 99 is 0.99 and gives 0, 123456789 is 1234567.89
    /// and gives 6.
    /// </summary>
    [Theory]
    [InlineData("99", 0)]
    [InlineData("100000", 3)]
    [InlineData("123456789", 6)]
    public void Digit_is_the_power_of_ten_of_the_integer_part(string stored, int expected) =>
        Assert.Equal(expected, BigNumExtension.GetDigit(BigInteger.Parse(stored)));

    [Fact]
    public void Decimal_helpers_avoid_binary_rounding_and_survive_huge_values()
    {
        // The comparison is exact: plain double arithmetic gives 0.30000000000000004 here and
        // 0.19999999999999998 on the next line.
        Assert.Equal(0.3, BigNumExtension.MultiplyFloat(0.1, 3));
        Assert.Equal(0.2, BigNumExtension.ReductDouble(0.3, 0.1));
        Assert.Equal(2e30, BigNumExtension.MultiplyFloat(1e30, 2));
        Assert.Equal(1e30, BigNumExtension.ReductDouble(1e30, 1));
        // One warning from each call with 1e30, which lies beyond the range of decimal, about
        // 7.9e28; the result then has the precision of a double, where 1e30 - 1 equals 1e30.
        Assert.Equal(2, _log.Count("", LogSeverity.Warning));
    }
}
