using System.Globalization;

namespace GameFramework;

/// <summary>
/// Ranges, picks, shuffles and weighted draws from one shared generator. Main thread only: the generator is
/// not thread-safe. Tests seed it with <see cref="Seed"/>.
/// </summary>
public static class RandomHelper
{
    private const string EmptyWeightList = "权重随机集合不能为空";

    private static System.Random s_random = NewGenerator();

    /// <summary>Replaces the shared generator by a seeded one, so draws repeat.</summary>
    public static void Seed(int seed) => s_random = new System.Random(seed);

    internal static void RestoreDefaults() => s_random = NewGenerator();

    /// <summary>A value in [min, max], both ends included.</summary>
    public static int Random(int min, int max) => min >= max ? min : s_random.Next(min, max + 1);

    /// <summary>A value in [min, max).</summary>
    public static float Random(float min, float max) => min + (float)s_random.NextDouble() * (max - min);

    /// <summary>A value in [values[0], values[1]] when two or more are given, else the one value.</summary>
    public static int Random(int[] values) => values.Length >= 2 ? Random(values[0], values[1]) : values[0];

    /// <summary>A uniform element; the caller checks that the list is not empty.</summary>
    public static T Random<T>(IReadOnlyList<T> values) => values[s_random.Next(values.Count)];

    /// <summary>True with a chance of <paramref name="percent"/> in 100.</summary>
    public static bool RandomPercent(int percent) => s_random.Next(100) < percent;

    public static T RandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[s_random.Next(values.Length)];
    }

    /// <summary><paramref name="count"/> distinct values of [min, max); null, with a log line, when that cannot be.</summary>
    public static List<int>? Randoms(int count, int min, int max)
    {
        if (max < min)
        {
            CLog.GFLog(string.Format(CultureInfo.CurrentCulture, "随机区间值错误[{0}]小于[{1}]", max, min));
            return null;
        }
        if (count > max - min)
        {
            CLog.GFLog(string.Format(CultureInfo.CurrentCulture, "随机次数[{0}]大于区间值[{1}]", count, max - min));
            return null;
        }
        var pool = Enumerable.Range(min, max - min).ToList();
        Shuffle(pool);
        return pool.GetRange(0, count);
    }

    /// <summary><paramref name="count"/> distinct elements; <paramref name="copy"/> false shuffles the caller's list.</summary>
    public static List<T> RandomGetNum<T>(List<T> list, int count, bool copy)
    {
        var source = copy ? new List<T>(list) : list;
        Shuffle(source);
        return source.GetRange(0, Math.Clamp(count, 0, source.Count));
    }

    /// <summary>Fisher–Yates: every order is equally likely, including leaving an element in place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var j = s_random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>One entry drawn by weight; null, with the error, for an empty list. All-zero weights give the first.</summary>
    public static T? GetRandomWeight<T>(IReadOnlyList<T>? list) where T : RandomObject
    {
        if (list is not { Count: > 0 })
        {
            CLog.Error(EmptyWeightList);
            return null;
        }
        var total = list.Sum(o => (long)WeightOf(o));
        var roll = total > 0 ? s_random.NextInt64(total) : 0;
        foreach (var entry in list)
        {
            roll -= WeightOf(entry);
            if (roll < 0)
            {
                return entry;
            }
        }
        return list[0];
    }

    /// <summary>
    /// The <paramref name="count"/> entries with the best score weight + r + 1, r uniform in [0, Σ(weight + 1));
    /// a count equal to the size gives the same list back, a count outside 1 to the size gives null.
    /// </summary>
    public static List<T>? GetRandomWeight<T>(List<T>? list, int count) where T : RandomObject
    {
        if (list is not { Count: > 0 })
        {
            CLog.Error(EmptyWeightList);
            return null;
        }
        if (count <= 0 || count > list.Count)
        {
            return null;
        }
        if (count == list.Count)
        {
            return list;
        }
        var range = list.Sum(o => WeightOf(o) + 1L);
        return list.Select(o => (entry: o, score: WeightOf(o) + s_random.NextInt64(range) + 1))
            .OrderByDescending(s => s.score)
            .Take(count)
            .Select(s => s.entry)
            .ToList();
    }

    private static int WeightOf(RandomObject entry) => Math.Max(entry.Weight, 0);

    /// <summary>A generator seeded from the runtime's shared one, which needs no crypto library.</summary>
    private static System.Random NewGenerator() => new(System.Random.Shared.Next());
}
