/*
 * Checks who owns long-lived objects and when they let go: plain singletons and their manager's
 * list, singleton components, and scopes that undo their work when closed or forgotten. A
 * singleton registers itself when its Instance is first read, and releasing removes it from the
 * list without disposing it. The manager's list is shared by the singleton types, so the first
 * test refreshes it before looking.
 */
using System.Runtime.CompilerServices;
using Extensions;

namespace Game.Tests.Foundation;

public sealed class SingletonTests : HostedTests
{
    [Fact]
    public void A_released_singleton_is_replaced_and_not_disposed()
    {
        SingletonManager.Refresh();
        // With nothing registered the result is null, not an empty list.
        Assert.Null(SingletonManager.GetAllInstance());

        var first = Service.Instance;
        // Instance must already be set when OnCreate runs, as the override reads it.
        Assert.Same(first, first.SeenOnCreate);

        SingletonManager.ReleaseAll();

        // Releasing forgets the object but does not dispose it, so whoever still holds it can go
        // on using it.
        Assert.False(Service.Exists || first.IsDisposed);
        Assert.NotSame(first, Service.Instance);
        Assert.Equal([Service.Instance], SingletonManager.GetAllInstance());

        // One that was released already keeps its hands off its successor.
        var second = Service.Instance;
        first.Release();
        Assert.Same(second, Service.Instance);
        Assert.Equal([second], SingletonManager.GetAllInstance());
    }

    [Fact]
    public void Releasing_all_stops_at_an_entry_that_is_gone()
    {
        var first = Service.Instance;
        // Puts an empty entry between the two services, so the order of these three lines matters.
        SingletonManager.Register(null!);
        var after = Other.Instance;

        SingletonManager.ReleaseAll();

        Assert.False(Service.Exists);
        Assert.True(Other.Exists);
        // The entry before the gap is released and removed; the gap and what follows it remain in
        // the list.
        Assert.Equal<ISingleton?>([null, after], SingletonManager.GetAllInstance());
        Assert.False(first.IsDisposed);
    }

    [Fact]
    public void A_second_singleton_component_destroys_itself_and_an_inactive_one_is_found()
    {
        var first = Board.CreateInstance();
        var second = new EngineObject().AddComponent<Board>();
        var dormant = new EngineObject().Inactive().AddComponent<Board>();
        Host.Step();
        Assert.Same(first, Board.Instance);
        // The active newcomer gives way to the first, while the inactive one survives, which the
        // last check relies on.
        Assert.False(second.IsAlive());

        first.Owner.DestroyImmediate();

        // HasInstance reports without searching; reading Instance afterwards does search, and
        // takes up the inactive component.
        Assert.False(Board.HasInstance);
        Assert.Same(dormant, Board.Instance);
    }

    [Fact]
    public void A_forgotten_scope_or_owner_is_closed_on_the_main_thread()
    {
        var closedOnMain = new List<bool>();
        // The lambda's parameter picks the overload: with one it abandons a stopwatch scope,
        // without one an owner.
        Abandon(_ => closedOnMain.Add(Frame.IsMainThread));
        Abandon(() => closedOnMain.Add(Frame.IsMainThread));

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Finalizers run on a thread of their own, so the callbacks are handed over and run on the
        // main thread during this step.
        Host.Step();

        Assert.Equal([true, true], closedOnMain);
    }

    [Fact]
    public void A_scope_without_stack_traces_puts_them_back_and_leaves_the_exceptions_alone()
    {
        LogType[] types = [LogType.Log, LogType.Warning, LogType.Error, LogType.Assert, LogType.Exception];
        // Makes sure that at least one type differs from None, or putting the modes back would
        // prove nothing.
        Log.SetStackTraceMode(LogType.Log, StackTraceMode.Full);
        var before = types.Select(Log.GetStackTraceMode).ToArray();

        using (new DisableStackTraceScope())
        {
            // Follows the order of types: the first four are silenced, and Exception, the last,
            // keeps its full trace.
            StackTraceMode[] inside = [.. Enumerable.Repeat(StackTraceMode.None, 4), StackTraceMode.Full];
            Assert.Equal(inside, types.Select(Log.GetStackTraceMode));
        }

        Assert.Equal(before, types.Select(Log.GetStackTraceMode));
    }

    /// <summary>
    /// Kept out of line, like the overload below, so that no stack frame keeps the abandoned object
    /// alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Abandon(Action<double> closed) => _ = new StopwatchScope(closed);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Abandon(Action disposed) => _ = new Owner(disposed);

    private sealed class Service : Singleton<Service>
    {
        /// <summary>
        /// The base class creates the object in spite of the private constructor, which keeps other
        /// code from making a second one.
        /// </summary>
        private Service()
        {
        }

        public Service? SeenOnCreate { get; private set; }

        protected override void OnCreate() => SeenOnCreate = Instance;
    }

    private sealed class Other : Singleton<Other>
    {
        private Other()
        {
        }
    }

    private sealed class Board : SingletonComponent<Board>;

    private sealed class Owner(Action disposed) : LifetimeDisposable
    {
        protected override void OnDispose() => disposed();
    }
}
