/*
 * Hands out components cloned from one template and takes them back for reuse. Get dequeues a
 * parked copy or creates one, and Release queues it again through Park, which waits for the last
 * step of the frame. Until then the copy is in pendingReleases and not in cachedObjects, so
 * neither Count nor Get sees it. Resize and Clear work on the parked copies alone.
 */
using Extensions;

namespace Modules.ObjectPool;

/// <summary>Keeps copies of a template for reuse, parked under an inactive holder.</summary>
public sealed class ObjectPool<T>
    where T : Component
{
    private readonly EngineObject instance;
    private readonly Template template;
    private readonly Queue<T> cachedObjects = new();
    private Subject<T>? onCreate;
    private Subject<T>? onGet;
    private Subject<T>? onRelease;
    /// <summary>
    /// Copies released but not yet parked. Together with the queue it makes a repeated release of
    /// the same copy do nothing.
    /// </summary>
    private readonly HashSet<T> pendingReleases = [];

    public ObjectPool(Entity? poolParent, Template template, string poolName)
    {
        this.template = template;
        instance = EngineUtility.CreateEmptyEngineObject(poolParent, $"[Pooled]: {poolName}");
        Instance.SetActive(false);
        // Parked copies sit under the holder, so the queue is emptied when the holder is
        // destroyed.
        Instance.DestroyToken.Register(cachedObjects.Clear);
    }

    /// <summary>The holder.</summary>
    public EngineObject Instance => instance;

    public Queue<T> Objects => cachedObjects;

    public int Count => cachedObjects.Count;

    /// <summary>The oldest parked copy, or a new one. Without a parent it stays under the holder.</summary>
    public T Get(Entity? parent)
    {
        // One entry at most is taken off: if that copy has been destroyed meanwhile, it is dropped
        // and a new one is made, even if live ones are queued behind it.
        var target = cachedObjects.TryDequeue(out var parked) && parked.IsAlive() ? parked : Create();
        if (parent is not null)
        {
            target.Owner.SetParent(parent, worldPositionStays: false);
        }

        onGet?.OnNext(target);
        return target;
    }

    /// <summary>Parks the copy at the end of this frame.</summary>
    public void Release(T? target)
    {
        if (target.IsAlive() && Instance.IsAlive() && !cachedObjects.Contains(target) && pendingReleases.Add(target))
        {
            Park(target).Forget();
        }
    }

    /// <summary>Brings the number of parked copies to the count. New ones arrive at the end of this frame.</summary>
    public void Resize(int count)
    {
        var parked = Count;
        if (!Instance.IsAlive() || count == parked)
        {
            return;
        }

        // With 5 parked and a count of 2, surplus runs 3, 2, 1 and the three oldest copies are
        // deleted.
        for (var surplus = parked - count; surplus > 0; surplus--)
        {
            EngineUtility.DeleteEngineObject(cachedObjects.Dequeue());
        }

        var made = count > parked ? EngineUtility.Instantiate<T>(Instance, template, count - parked) : [];
        foreach (var created in made)
        {
            // A copy made in advance goes through the ordinary release, so subscribers hear of its
            // creation now and of its release when it is parked.
            Release(Announce(created!));
        }
    }

    public void Clear()
    {
        while (cachedObjects.TryDequeue(out var parked))
        {
            EngineUtility.DeleteEngineObject(parked);
        }
    }

    public Observable<T> OnCreateInstanceAsObservable() => onCreate ??= new();

    public Observable<T> OnGetInstanceAsObservable() => onGet ??= new();

    public Observable<T> OnReleaseInstanceAsObservable() => onRelease ??= new();

    private T Create() => Announce(EngineUtility.Instantiate<T>(Instance, template)!);

    private T Announce(T created)
    {
        onCreate?.OnNext(created);
        return created;
    }

    private async Task Park(T target)
    {
        await Frame.At(FramePhase.LastStep);
        // Checked again, because the copy or the holder may have been destroyed during the wait.
        if (target.IsAlive() && Instance.IsAlive())
        {
            onRelease?.OnNext(target);
            target.Owner.SetParent(Instance, worldPositionStays: false);
            target.Owner.ResetTransform();
            cachedObjects.Enqueue(target);
        }

        // Runs even when the copy was not parked, and only after the enqueue, so a release
        // requested by an onRelease subscriber is still turned away.
        pendingReleases.Remove(target);
    }
}
