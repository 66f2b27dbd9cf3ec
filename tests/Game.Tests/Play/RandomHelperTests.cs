/*
 * Checks the random draws of RandomHelper: ranges, weighted picks, percentages, distinct draws and
 * shuffles, with the null results and log lines for bad input. The generator is static state, so
 * the constructor seeds it before each test, and the sampling tests then repeat the same draws on
 * every run. Dispose resets the process-wide state and ends the log recording that the refusal
 * tests count lines in.
 */
using GameFramework.Tests.Support;
using Platform.Hosting;

namespace GameFramework.Tests.Play;

public sealed class RandomHelperTests : IDisposable
{
    private readonly EngineLogRecorder _log = new();

    public RandomHelperTests() => RandomHelper.Seed(11);

    public void Dispose()
    {
        ProcessState.Reset();
        _log.Dispose();
    }

    private sealed class Weighted : RandomObject
    {
        public Weighted(int weight) => Weight = weight;
    }

    [Fact]
    public void Ranges_include_both_ends_and_a_single_value_range_gives_it()
    {
        Assert.Equal(3, RandomHelper.Random(3, 3));
        // With 200 draws over three values, missing one by chance is practically impossible, so a
        // gap means that an end is excluded.
        var seen = Enumerable.Range(0, 200).Select(_ => RandomHelper.Random(1, 3)).ToHashSet();
        Assert.Equal([1, 2, 3], seen.Order());
    }

    /// <summary>
    /// The 99 in the second row must never be drawn, as entries after the second are ignored. A
    /// lone entry serves as both ends, so { 7 } gives only 7.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 13 }, 10, 13)]
    [InlineData(new[] { 10, 13, 99 }, 10, 13)]
    [InlineData(new[] { -2, 2 }, -2, 2)]
    [InlineData(new[] { 7 }, 7, 7)]
    public void An_int_array_draws_the_range_of_its_first_two_entries(int[] values, int low, int high)
    {
        var seen = Enumerable.Range(0, 400).Select(_ => RandomHelper.Random(values)).ToHashSet();
        Assert.Equal(Enumerable.Range(low, high - low + 1), seen.Order());
    }

    /// <summary>
    /// The list holds three entries, so 0, -1 and 4 lie just outside the accepted counts of 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(4)]
    public void Several_weighted_picks_outside_one_to_the_size_give_null(int count)
    {
        var list = new List<Weighted> { new(1), new(2), new(3) };
        Assert.Null(RandomHelper.GetRandomWeight(list, count));
    }

    [Fact]
    public void Several_weighted_picks_roll_over_the_sum_of_the_weights_so_large_weights_keep_their_odds()
    {
        // Scores are weight + r + 1; a roll over a fixed small range would let the heavier entry win every time.
        var heavy = new Weighted(300);
        var light = new Weighted(100);
        var list = new List<Weighted> { heavy, light, new(0) };
        // The weights sum to 400, and one more per entry makes 403 possible rolls. The light entry
        // must out-roll the heavy one by more than 200, which is about 20,500 of 162,409 pairs, or
        // some 250 of 2000 picks.
        var lightWins = 0;
        for (var i = 0; i < 2000; i++)
        {
            var picked = RandomHelper.GetRandomWeight(list, 1)!;
            lightWins += Assert.Single(picked) == light ? 1 : 0;
        }
        // P(light beats heavy) with r in [0, 403) is about 1/8.
        Assert.InRange(lightWins, 150, 400);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void Percent_0_never_and_100_always(int percent, bool expected) =>
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(expected, RandomHelper.RandomPercent(percent)));

    [Fact]
    public void Distinct_draws_give_a_permutation_or_null_with_the_log_line()
    {
        // The upper bound is exclusive here, unlike in Random: 0 to 3 holds just the values 0, 1
        // and 2, so asking for four distinct ones is refused.
        Assert.Equal([0, 1, 2], RandomHelper.Randoms(3, 0, 3)!.Order());

        Assert.Null(RandomHelper.Randoms(4, 0, 3));
        Assert.Equal(1, _log.Count("随机次数[4]大于区间值[3]"));
        Assert.Null(RandomHelper.Randoms(1, 5, 2));
        Assert.Equal(1, _log.Count("随机区间值错误[2]小于[5]"));
    }

    /// <summary>
    /// Two entries have 2 orders and three have 6. A shuffle that always moved every entry would
    /// never give the unchanged order and would fall short.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Shuffle_reaches_every_order_including_the_identity(int size)
    {
        var orders = new HashSet<string>();
        for (var i = 0; i < 600; i++)
        {
            var list = Enumerable.Range(0, size).ToList();
            RandomHelper.Shuffle(list);
            orders.Add(string.Join(",", list));
        }
        Assert.Equal(size == 2 ? 2 : 6, orders.Count);
    }

    [Fact]
    public void Picking_without_copy_rearranges_the_callers_list_and_count_equal_to_size_returns_it()
    {
        var list = Enumerable.Range(0, 10).ToList();
        var picked = RandomHelper.RandomGetNum(list, 4, copy: false);
        Assert.Equal(4, picked.Distinct().Count());
        // A shuffle may leave a list as it was by chance; the fixed seed keeps this outcome the
        // same on each run.
        Assert.NotEqual(Enumerable.Range(0, 10), list);

        var weighted = new List<Weighted> { new(1), new(2) };
        // Taking all entries needs no draw, so the caller gets its own list back, not a copy.
        Assert.Same(weighted, RandomHelper.GetRandomWeight(weighted, 2));
    }

    [Fact]
    public void Weighted_draws_skip_zero_weights_give_the_first_of_all_zero_and_refuse_an_empty_list()
    {
        var heavy = new Weighted(5);
        // Zero and negative weights are both passed over while any entry has a positive one.
        var list = new List<Weighted> { new(0), new(-3), heavy };
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Same(heavy, RandomHelper.GetRandomWeight(list)));

        var zeros = new List<Weighted> { new(0), new(0) };
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Same(zeros[0], RandomHelper.GetRandomWeight(zeros)));

        Assert.Null(RandomHelper.GetRandomWeight(new List<Weighted>()));
        Assert.Equal(1, _log.Count("权重随机集合不能为空"));
    }

    [Fact]
    public void The_same_seed_repeats_the_draws()
    {
        RandomHelper.Seed(5);
        // The list must be filled before the second seeding; a lazy sequence would make its draws
        // only when compared.
        var first = Enumerable.Range(0, 5).Select(_ => RandomHelper.Random(0, 1000)).ToList();
        RandomHelper.Seed(5);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => RandomHelper.Random(0, 1000)));
    }
}
