namespace Engine;

/// <summary>The subscribers' side of a <see cref="RethrowingSubject{T}"/>.</summary>
public interface IRethrowingStream<T>
{
    /// <summary>An exception of the handler goes to the publisher, and ends that delivery.</summary>
    IDisposable Subscribe(Action<T> onNext);
}
