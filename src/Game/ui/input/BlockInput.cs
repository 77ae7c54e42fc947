/*
 * Takes a lock under an id of its own when built and releases that id when the scope closes, so
 * overlapping blocks don't free one another.
 */
using Extensions;

namespace Modules.InputControl;

/// <summary>Blocks all input until it is disposed.</summary>
public sealed class BlockInput : Scope
{
    public BlockInput()
    {
        BlockingId = BlockInputManager.Instance.GetNextBlockingId();
        BlockInputManager.Instance.Lock(BlockingId);
    }

    public ulong BlockingId { get; }

    protected override void CloseScope() => BlockInputManager.Instance.Unlock(BlockingId);
}
