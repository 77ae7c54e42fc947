/*
 * Checks the input lock: how locks are numbered, when a change between blocked and free is
 * reported, and what is recorded about who took a lock. BlockInput takes a lock on construction
 * and gives it back on Dispose, while the manager can also be locked by id or forced open.
 */
using Modules.InputControl;

namespace Game.Tests.UI;

public sealed class BlockInputTests
{
    [Fact]
    public void Locks_are_numbered_from_one_and_only_the_turns_between_blocked_and_free_are_told()
    {
        using var host = new TestHost();
        var manager = BlockInputManager.Instance;
        var told = manager.OnUpdateStatusAsObservable().ToLiveList();

        var first = new BlockInput();
        var second = new BlockInput();
        first.Dispose();
        Assert.True(manager.IsBlocking);
        second.Dispose();
        // Nothing is held here, so forcing the lock open must not report a second "free".
        manager.ForceUnlock();
        var third = new BlockInput();
        manager.ForceUnlock();
        // The lock has already been forced open, so neither the first nor the repeated Dispose may
        // report anything or disturb the count. Numbering continues with 3 after the forced
        // unlock.
        third.Dispose();
        third.Dispose();

        Assert.Equal((1ul, 2ul, 3ul), (first.BlockingId, second.BlockingId, third.BlockingId));
        Assert.Equal([true, false, true, false], told);
        Assert.False(manager.IsBlocking);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_development_build_names_the_code_that_took_each_held_lock(bool isDebugBuild)
    {
        using var host = new TestHost(new() { IsDebugBuild = isDebugBuild });
        var manager = BlockInputManager.Instance;

        // Through a scope, and straight from the caller.
        var block = new BlockInput();
        var lockedHere = manager.GetNextBlockingId();
        manager.Lock(lockedHere);
        // Copied into a list before the locks are released, because the manager's record is empty
        // afterwards.
        var sites = manager.GetTrackContents().Values.ToList();
        block.Dispose();
        manager.Unlock(lockedHere);

        var caller = $"at {typeof(BlockInputTests).FullName}."
            + nameof(A_development_build_names_the_code_that_took_each_held_lock);
        Assert.Equal(isDebugBuild ? 2 : 0, sites.Count);
        // Each entry must begin with the calling method, whether the lock came through the
        // BlockInput constructor or from Lock itself. In a build without debugging the list is
        // empty and this passes trivially, which is why the count is checked first.
        Assert.All(sites, site => Assert.StartsWith(caller, site, StringComparison.Ordinal));
        Assert.Empty(manager.GetTrackContents());
    }
}
