/*
 * Shows damage and heal numbers over placed units through a DamageController and checks where they
 * stand, how large they are and when their objects are free again. The constructor builds the
 * canvas and fills the pools before a test acts, since xUnit makes a new instance for each test. A
 * test then calls SetDamage or SetHeal, steps the host's clock and looks in two places: Shown
 * reads the numbers hanging under units, Idle those waiting under the controller's pool objects.
 */
using Extensions;
using Modules.UI.SpriteNumber;
using Orbelin.Battle.View;

namespace Game.Tests.ExploreScenes;

public sealed class DamageNumberTests : IDisposable
{
    private const int Seed = 1234;

    private readonly TestHost host = SkinHost.Start();
    private readonly DamageController numbers = new EngineObject("Numbers").AddComponent(new DamageController());
    private readonly EngineObject unit = new("Unit");

    // Numbers keep clear of each other, so those drawn from no range stand over units far apart.
    private readonly EngineObject[] apart =
        [new EngineObject("Left").At(-600, 0), new EngineObject("Right").At(600, 0)];

    public DamageNumberTests()
    {
        // The units and the controller join a canvas before Initialize, and Prepare is awaited to
        // its end, so tests begin with filled pools.
        TestCanvas.Create(numbers.Owner, unit, apart[0], apart[1]);
        numbers.Initialize();
        host.Await(numbers.Prepare());
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_number_lands_within_its_range_at_the_scale_of_its_kind_and_draws_its_place_even_from_no_range()
    {
        RandomUtility.SetRandomSeed(Seed);
        numbers.SetDamage(unit, 0, critical: false, new Vector2(40, 30));
        numbers.SetDamage(apart[0], 1200, critical: true, Vector2.Zero);
        numbers.SetHeal(apart[1], 35, Vector2.Zero);
        var next = RandomUtility.RandomInt();

        // The same seed replays the sequence: x from -40 to 40 and y from -30 to 30 for the first
        // number, then two draws for each of the two numbers without a range, six in all. One draw
        // more or fewer in the controller would make the next integer differ.
        RandomUtility.SetRandomSeed(Seed);
        var spread = new Vector2(RandomUtility.RandomInRange(-40f, 40f), RandomUtility.RandomInRange(-30f, 30f));
        for (var draw = 0; draw < 4; draw++)
        {
            RandomUtility.RandomInRange(0f, 0f);
        }

        Assert.Equal(next, RandomUtility.RandomInt());

        // A critical number springs in first.
        host.StepSeconds(0.3);
        Assert.Equal(
            [("0", spread, 4f), ("1200", Vector2.Zero, 5f), ("35", Vector2.Zero, 4f)],
            Shown(unit, apart[0], apart[1])
                .Select(number => (number.Text, number.Transform.LocalPosition, number.Transform.LocalScale.X)));
    }

    [Fact]
    public void A_number_goes_back_to_its_pool_when_its_animation_ends_and_a_preparation_leaves_ten_idle()
    {
        // Preparing fills the damage and heal pools with ten each but no critical numbers; the
        // first critical one is made on demand and stays pooled afterwards, hence the later 1.
        Assert.Equal((10, 10, 0), Idle());

        numbers.SetDamage(unit, 7, critical: false, Vector2.Zero);
        numbers.SetDamage(unit, 8, critical: true, Vector2.Zero);
        numbers.SetHeal(unit, 9, Vector2.Zero);
        Assert.Equal((9, 9, 0), Idle());
        Assert.Equal(3, Shown().Length);

        host.StepSeconds(3);
        Assert.Empty(Shown());
        Assert.Equal((10, 10, 1), Idle());

        // Ten are idle already, so a second preparation must top up to ten and not add ten more.
        host.Await(numbers.Prepare());
        host.Step();
        Assert.Equal((10, 10, 1), Idle());
    }

    [Fact]
    public void A_critical_number_fades_in_small_and_then_springs_to_its_size_each_time_it_starts()
    {
        numbers.SetDamage(unit, 99, critical: true, Vector2.Zero);
        var number = Assert.Single(Shown());
        var group = number.GetComponent<CanvasGroup>()!;
        for (var start = 0; start < 2; start++)
        {
            // The second pass follows the OnAnimationStart at the loop's end, so alpha and scale
            // must be set back to 0.25 and 2, not left at 1 and 5.
            Assert.Equal((0.25f, 2f), (group.Alpha, number.Transform.LocalScale.X));
            host.StepSeconds(0.1);
            Assert.Equal(1f, group.Alpha, 0.05f);
            Assert.Equal(2f, number.Transform.LocalScale.X, 0.2f);
            host.StepSeconds(0.15);
            Assert.Equal(5f, number.Transform.LocalScale.X, 0.01f);

            number.GetComponent<CriticalDamageView>()!.OnAnimationStart();
        }
    }

    /// <summary>
    /// Numbers come back from the pool with the digits of their longest value still under them: a short value must be
    /// measured by its own digits, or it is pushed off its place by digits nobody sees.
    /// </summary>
    [Fact]
    public void A_number_used_again_for_a_shorter_value_keeps_to_its_own_digits_at_the_area_s_edge()
    {
        var area = new EngineObject("Area").At(0, 0).Sized(1200, 400);
        TestCanvas.Create(area);
        numbers.Area = area.Transform;
        var edge = new EngineObject("Edge").At(560, 0);
        edge.SetParent(area);
        (Vector2, Vector2) Five()
        {
            numbers.SetDamage(edge, 5, critical: false, Vector2.Zero);
            var five = Assert.Single(Shown(edge));
            var seen = (five.Transform.LocalPosition, five.Transform.Size);
            // Waits until the number is back in its pool, so that the next caller can be given the
            // same object.
            host.StepSeconds(3);
            return seen;
        }

        var fresh = Five();
        // Ten calls without a step between them empty the pool of ten, so whichever object is
        // reused next has held seven digits.
        for (var number = 0; number < 10; number++)
        {
            numbers.SetDamage(apart[number % 2], 1234567, critical: false, Vector2.Zero);
        }

        host.StepSeconds(3);

        Assert.Equal(fresh, Five());
    }

    private SpriteNumberImage[] Shown() => Shown(unit);

    private static SpriteNumberImage[] Shown(params EngineObject[] units) =>
        [.. units.SelectMany(each => each.GetComponentsInChildren<SpriteNumberImage>())];

    private (int Damage, int Heal, int Critical) Idle()
    {
        // Keyed by pool name, so two children of the controller with one name would throw here.
        var pools = numbers.Owner.Children.ToDictionary(
            pool => pool.Name,
            pool => pool.GetComponentsInChildren<SpriteNumberImage>().Length);
        return (pools["[Pooled]: Damage"], pools["[Pooled]: Heal"], pools["[Pooled]: CriticalDamage"]);
    }
}
