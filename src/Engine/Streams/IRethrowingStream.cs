using R3;

namespace Engine;

/// <summary>The subscribers' side of a <see cref="RethrowingSubject{T}"/>.</summary>
public interface IRethrowingStream<T>
{
    /// <summary>An exception of the handler goes to the publisher, and ends that delivery.</summary>
    IDisposable Subscribe(Action<T> onNext);

    /// <summary>The same values as an ordinary stream, whose subscribers' exceptions go to the log.</summary>
    Observable<T> AsObservable();
}
