/*
 * Hands each value to the handlers synchronously, in the order they subscribed. The array of
 * subscriptions is replaced and never altered, so a handler may subscribe or dispose in the middle
 * of a delivery.
 */
namespace Engine;

/// <summary>A subject whose publisher gets a subscriber's exception, which also ends that delivery.</summary>
public sealed class RethrowingSubject<T> : IRethrowingStream<T>
{
    private Subscription[] subscriptions = [];

    public bool HasObservers => subscriptions.Length > 0;

    public IDisposable Subscribe(Action<T> onNext)
    {
        var subscription = new Subscription(this, onNext);
        subscriptions = [.. subscriptions, subscription];
        return subscription;
    }

    public void OnNext(T value)
    {
        foreach (var subscription in subscriptions)
        {
            // The loop holds the array it began with: a newcomer misses this value, and one
            // disposed meanwhile has a null handler and is skipped.
            subscription.Handler?.Invoke(value);
        }
    }

    private sealed class Subscription(RethrowingSubject<T> subject, Action<T> handler) : IDisposable
    {
        public Action<T>? Handler { get; private set; } = handler;

        public void Dispose()
        {
            Handler = null;
            subject.subscriptions = Array.FindAll(subject.subscriptions, other => other != this);
        }
    }
}
