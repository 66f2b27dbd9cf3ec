using System.Globalization;
using System.Numerics;
using Platform.Rendering;

namespace GameFramework.Debugger;

/// <summary>
/// How every information page writes a value: "True"/"False", floats to seven significant digits, doubles to
/// fifteen, vectors and rectangles with two decimals, enums by member name, lists joined by "; ".
/// </summary>
public static class DebuggerValue
{
    public const string ListSeparator = "; ";

    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public static string Of(bool value) => value ? "True" : "False";

    public static string Of(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Of(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    public static string Of(Vector2 value) => Utility.Text.Format("({0}, {1})", Fixed(value.X), Fixed(value.Y));

    public static string Of(Vector3 value) => Utility.Text.Format("({0}, {1}, {2})", Fixed(value.X), Fixed(value.Y), Fixed(value.Z));

    public static string Of(RectangleF value) =>
        Utility.Text.Format("(x:{0}, y:{1}, width:{2}, height:{3})", Fixed(value.X), Fixed(value.Y), Fixed(value.Width), Fixed(value.Height));

    public static string Of<TEnum>(TEnum value) where TEnum : struct, Enum => value.ToString();

    public static string Of(DateTime value) => value.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>"2048 MB".</summary>
    public static string Megabytes(int megabytes) => Utility.Text.Format("{0} MB", Of(megabytes));

    /// <summary>Two decimals, "." as the decimal point.</summary>
    public static string Fixed(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    public static string Join<T>(IEnumerable<T> items, Func<T, string> format) => string.Join(ListSeparator, items.Select(format));
}
