/*
 * Checks the random helpers for repeatability, for fair distribution and for the extreme draws.
 * Tests fix the source through TestRandom, either with a seed, which makes even the statistical
 * checks repeatable, or with one constant draw for the edge of a range. Hosts carry their own
 * generator, so the game that is current decides which sequence is drawn from. The last test
 * shares one seeded sequence between threads.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class RandomTests
{
    private static readonly int[] Deck = [.. Enumerable.Range(0, 20)];

    [Fact]
    public void A_seed_makes_one_game_repeatable_whatever_another_draws()
    {
        using var first = new TestHost();
        TestRandom.Seed(7);
        using var second = new TestHost();
        TestRandom.Seed(7);

        var draws = DrawFromBoth();
        // The second game was current until here. Its draws must not have moved the first game's
        // sequence, which was seeded alike and so begins with the same values.
        first.Enter();

        Assert.Equal(draws, DrawFromBoth());
        Assert.NotEqual(draws, DrawFromBoth());

        static int[] DrawFromBoth() => [RandomUtility.RandomInt(), .. Deck.Shuffle(), .. Deck.Sample(5)];
    }

    [Fact]
    public void A_new_game_seeds_its_first_generator_from_the_tick_count_and_a_reseed_replaces_it()
    {
        using var host = new TestHost();
        var before = Environment.TickCount;
        var seed = RandomUtility.Seed;
        var after = Environment.TickCount;
        // The seed is made when first asked for, so it must lie between the tick counts read on
        // either side.
        Assert.InRange(seed, before, after);

        RandomUtility.SetRandomSeed(7);
        var draw = RandomUtility.RandomInt();
        // Setting the same seed again starts the sequence over, so the next draw repeats the first
        // one.
        RandomUtility.SetRandomSeed(7);

        Assert.Equal((7, draw), (RandomUtility.Seed, RandomUtility.RandomInt()));
    }

    [Fact]
    public void Draws_cover_their_ranges_in_proportion()
    {
        TestRandom.Seed(1);

        Assert.Equal([1, 2, 3], Draw(() => RandomUtility.RandomInRange(1, 3)).Distinct().Order());
        // One in four of 10,000 draws is 2500; the bounds leave 150 either way.
        Assert.InRange(Draw(() => RandomUtility.IsPercentageHit(1, max: 4)).Count(hit => hit), 2350, 2650);
        // The chance is in percent, so 0.5 means about 50 hits in 10,000, not half of them.
        Assert.InRange(Draw(() => RandomUtility.IsPercentageHit(0.5f)).Count(hit => hit), 30, 70);
        // A normal draw falls within one deviation of its mean about 68.3 percent of the time,
        // here some 6830 draws between 8 and 12.
        Assert.InRange(Draw(() => new RandomBoxMuller().Get(10, 2)).Count(x => x is > 8 and < 12), 6700, 6950);
        // Three cards have six orders, and each must turn up.
        Assert.Equal(6, Draw(() => string.Concat(Deck[..3].Shuffle())).Distinct().Count());

        // Weights 1, 0 and 3 add up to 4: index 0 gets a quarter of the picks and index 1, with no
        // weight, gets none.
        var picks = Draw(() => RandomUtility.GetRandomIndexByWeight([1, 0, 3]));
        Assert.Equal([0, 2], picks.Distinct().Order());
        Assert.InRange(picks.Count(index => index == 0), 2350, 2650);

        // Collected into an array because picks is read twice; a lazy sequence would draw anew on
        // each reading.
        static T[] Draw<T>(Func<T> draw) => [.. Enumerable.Range(0, 10_000).Select(_ => draw())];
    }

    [Fact]
    public void The_highest_draw_stays_below_the_top_of_a_real_range()
    {
        using var host = new TestHost();
        // The largest double below 1. Scaled onto 800 to 1200 as a float it would round up to
        // 1200, which the range excludes, so the result has to be the next float below.
        TestRandom.Fix(Math.BitDecrement(1.0));

        Assert.Equal(MathF.BitDecrement(1200f), RandomUtility.RandomInRange(800f, 1200f));
        Assert.Equal(MathF.BitDecrement(5f), RandomUtility.RandomInRange(-5f, 5f));
        Assert.Equal(Math.BitDecrement(1200.0), RandomUtility.RandomInRange(800.0, 1200.0));
        Assert.Equal(5f, RandomUtility.RandomInRange(5f, 5f));
        Assert.True(RandomUtility.IsPercentageHit(100f));
    }

    [Fact]
    public void A_uniform_draw_of_exactly_nought_gives_a_finite_normal_draw()
    {
        // The shared source, so seeded, draws exactly 0 for the 25,818th time.
        TestRandom.Seed(34534);
        Skip(25_817);
        // Proves that the nought is where the test expects it. Reading it uses it up, hence the
        // second seeding and skipping below.
        Assert.Equal(0.0, RandomUtility.RandomInRange(0.0, 1.0));

        TestRandom.Seed(34534);
        Skip(25_817);
        // The Box-Muller method takes the logarithm of a uniform draw, and that of 0 is minus
        // infinity.
        var (cos, sin) = new RandomBoxMuller().GetPair();

        Assert.True(double.IsFinite(cos) && double.IsFinite(sin), $"{cos}, {sin}");

        static void Skip(int draws) => Enumerable.Range(0, draws).ForEach(_ => RandomUtility.RandomInRange(0.0, 1.0));
    }

    [Fact]
    public void Weights_that_fill_the_integers_leave_no_range_to_draw_from()
    {
        // These weights add up to int.MaxValue, which still fits an int but is refused as a range;
        // one more, as in the next line, overflows the sum itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => RandomUtility.GetRandomIndexByWeight([int.MaxValue - 1, 1]));
        Assert.Throws<OverflowException>(() => RandomUtility.GetRandomIndexByWeight([int.MaxValue, 1]));
    }

    [Fact]
    public void Nothing_to_pick_from_gives_the_default()
    {
        Assert.Equal(-1, RandomUtility.GetRandomIndexByWeight([0, 0]));
        Assert.Equal(-5, Deck.WeightSample(_ => 0, defaultValue: -5));
        Assert.Equal(-5, Array.Empty<int>().SampleOne(defaultValue: -5));
        Assert.Empty(Array.Empty<int>().Sample(3));
        // An empty source is answered with nothing, but a sample size of nought counts as a
        // caller's mistake.
        Assert.Throws<ArgumentOutOfRangeException>("sampleCount", () => Deck.Sample(0));
    }

    [Fact]
    public void Threads_that_draw_at_once_share_out_one_sequence()
    {
        var parallel = new int[200_000];
        TestRandom.Seed(3);
        var serial = Array.ConvertAll(parallel, _ => Deck.SampleOne());

        TestRandom.Seed(3);
        Parallel.For(0, parallel.Length, index => parallel[index] = Deck.SampleOne());

        // Threads finish in no fixed order, so the counts of each card are compared, not the
        // positions. A draw lost or handed out twice would shift them.
        Assert.Equal(serial.CountBy(card => card).ToDictionary(), parallel.CountBy(card => card).ToDictionary());
    }
}
