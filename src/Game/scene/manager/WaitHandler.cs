using System.Runtime.CompilerServices;
using Extensions;

namespace Modules.Scene;

/// <summary>Holds transitions before their scene is switched on, until it is finished or disposed.</summary>
public sealed class WaitHandler : Scope
{
    private int? identifier;
    private Subject<Unit>? onDispose;

    /// <summary>The handle's identity hash, fixed for its life.</summary>
    public int Identifier => identifier ??= RuntimeHelpers.GetHashCode(this);

    public Observable<Unit> OnDisposeAsObservable() => onDispose ??= new();

    protected override void CloseScope() => onDispose?.OnNext(Unit.Default);
}
