using Extensions;

namespace Modules.Scene;

/// <summary>Holds transitions before their scene is switched on, until it is finished or disposed.</summary>
public sealed class WaitHandler(int identifier) : Scope
{
    private readonly Subject<Unit> onDispose = new();

    public int Identifier { get; } = identifier;

    public Observable<Unit> OnDisposeAsObservable() => onDispose;

    protected override void CloseScope() => onDispose.OnNext(Unit.Default);
}
