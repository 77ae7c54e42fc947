/*
 * Holds items in arrival order over a standard queue and caps their number at a length fixed on
 * construction. Enqueue makes room by taking off the oldest item and reporting it to whoever
 * subscribed through OnExtrudedAsObservable. Dequeue, Clear and Remove take items out without a
 * report.
 */
using System.Collections;

namespace Extensions;

/// <summary>A queue that pushes out its oldest item when a new one arrives at the limit.</summary>
public sealed class FixedQueue<T> : IReadOnlyCollection<T>
{
    public const int DefaultLength = 4096;

    private readonly Queue<T> items = new();
    private readonly int length;
    private Subject<T>? onExtruded;

    public FixedQueue()
        : this(DefaultLength)
    {
    }

    public FixedQueue(int length) => this.length = length;

    public int Length => length;

    public int Count => items.Count;

    public void Enqueue(T item)
    {
        if (items.Count >= length)
        {
            // The oldest item leaves before it is reported, so a subscriber sees the queue without
            // it and without the new item.
            var oldest = items.Dequeue();
            onExtruded?.OnNext(oldest);
        }

        items.Enqueue(item);
    }

    public T Dequeue() => items.Dequeue();

    public T Peek() => items.Peek();

    /// <summary>Removes every equal item, without reporting it as pushed out.</summary>
    public void Remove(T item)
    {
        var remaining = items.Where(other => !EqualityComparer<T>.Default.Equals(other, item)).ToArray();
        items.Clear();
        foreach (var other in remaining)
        {
            // At most as many items return as were there before, so the limit is not reached and
            // nothing is pushed out.
            Enqueue(other);
        }
    }

    public void Clear() => items.Clear();

    public Observable<T> OnExtrudedAsObservable() => onExtruded ??= new();

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
