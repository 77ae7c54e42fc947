using System.Collections;

namespace Extensions;

/// <summary>A queue that pushes out its oldest item when a new one arrives at the limit.</summary>
public sealed class FixedQueue<T>(int length = FixedQueue<T>.DefaultLength) : IReadOnlyCollection<T>
{
    public const int DefaultLength = 4096;

    private Subject<T>? onExtruded;
    private Queue<T> items = new();

    public int Length { get; } = length;

    public int Count => items.Count;

    public void Enqueue(T item)
    {
        if (items.Count >= Length)
        {
            var oldest = items.Dequeue();
            onExtruded?.OnNext(oldest);
        }

        items.Enqueue(item);
    }

    public T Dequeue() => items.Dequeue();

    public T Peek() => items.Peek();

    /// <summary>Removes every equal item, without reporting it as pushed out.</summary>
    public void Remove(T item) =>
        items = new Queue<T>(items.Where(other => !EqualityComparer<T>.Default.Equals(other, item)));

    public void Clear() => items.Clear();

    public Observable<T> OnExtrudedAsObservable() => onExtruded ??= new();

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
