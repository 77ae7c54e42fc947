/*
 * Checks the pool's cycle: Get hands out a component under a parent, Release parks it again at the
 * end of the frame, and Resize makes or destroys parked ones. The host has to be stepped before
 * the effects of a release can be seen.
 */
using Modules.ObjectPool;

namespace Game.Tests.Foundation;

public sealed class ObjectPoolTests
{
    private static readonly Template<Spark> Template = new(_ => new EngineObject());

    [Fact]
    public void An_object_released_twice_is_parked_once_at_the_end_of_the_frame()
    {
        using var host = new TestHost();
        var stage = new EngineObject();
        var pool = new ObjectPool<Spark>(null, Template, "Sparks");
        var spark = pool.Get(stage).At(30, 40);

        pool.Release(spark);
        pool.Release(spark);
        // Parking has not happened yet, so this Get must make another object.
        Assert.NotSame(spark, pool.Get(stage));
        host.Step();

        // A second entry for the same spark would let two callers hold it at once.
        Assert.Equal([spark], pool.Objects);
        Assert.Equal((false, Vector2.Zero), (spark.Owner.ActiveInHierarchy, spark.Transform.LocalPosition));
        Assert.Same(spark, pool.Get(stage));
        Assert.Same(stage, spark.Owner.Parent);
    }

    [Fact]
    public void Resizing_makes_and_destroys_objects_and_a_destroyed_one_is_never_handed_out()
    {
        using var host = new TestHost();
        var pool = new ObjectPool<Spark>(null, Template, "Sparks");
        var made = pool.OnCreateInstanceAsObservable().ToLiveList();

        pool.Resize(3);
        host.Step();
        pool.Resize(2);
        // Destroyed behind the pool's back while parked; Get must pass over it and hand out a
        // living one.
        made[1].Owner.Destroy();
        host.Step();

        Assert.Equal([false, false, true], made.Select(spark => spark.IsAlive()));
        Assert.True(pool.Get(null).IsAlive());

        pool.Instance.DestroyImmediate();
        // Destroying the pool's own object empties it.
        Assert.Equal(0, pool.Count);
    }

    private sealed class Spark : Component;
}
