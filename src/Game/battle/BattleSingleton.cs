using Extensions;

namespace Orbelin.Battle;

/// <summary>A singleton that lives for one run. Unlike others, it ends its subscriptions when it is released.</summary>
public abstract class BattleSingleton<T> : Singleton<T>
    where T : BattleSingleton<T>
{
    // What is disposed here must not reach for another singleton: that one may be gone, and would be made again.
    protected sealed override void OnRelease() => Dispose();
}
