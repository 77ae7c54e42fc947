using Extensions;

namespace Modules.InputControl;

/// <summary>Blocks all input until it is disposed.</summary>
public sealed class BlockInput : Scope
{
    public BlockInput() => BlockInputManager.Instance.Lock(BlockingId);

    public ulong BlockingId { get; } = BlockInputManager.Instance.GetNextBlockingId();

    protected override void CloseScope() => BlockInputManager.Instance.Unlock(BlockingId);
}
