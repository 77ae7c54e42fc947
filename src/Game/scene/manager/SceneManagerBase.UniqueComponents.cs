using Extensions;

namespace Modules.Scene;

// Of some components there may be only one: the first is kept across scenes, and later ones are duplicates.
public abstract partial class SceneManagerBase<TInstance, TScenes>
{
    private EngineObject? uniqueComponentsRoot;
    private Dictionary<Type, Component> capturedComponents = null!;
    private Dictionary<Component, bool> suspendOriginStatus = null!;
    private int suspendCount;

    public enum DuplicatedAction
    {
        DisableComponent,
        DisableEngineObject,
        DestroyEngineObject,
    }

    /// <summary>The exact types to keep once, in the order in which they are collected.</summary>
    protected abstract IReadOnlyDictionary<Type, DuplicatedSettings> UniqueComponents { get; }

    private IEnumerable<Component> SuspendedKinds => UniqueComponents
        .Where(entry => entry.Value.RequireSuspend)
        .Select(entry => Captured(entry.Key))
        .OfType<Component>();

    /// <summary>Keeps the component across scenes, and destroys the object of the one that was kept before.
    /// Without a type or a live component it does nothing.</summary>
    public void RegisterUniqueComponent(Type? type, Component? target)
    {
        if (type is null || !target.IsAlive() || Captured(type) == target)
        {
            return;
        }

        EngineUtility.SafeDelete(Captured(type), immediate: true);
        capturedComponents[type] = target;
        var holder = Holder();
        if (!target.Owner.IsWithin(holder))
        {
            EngineUtility.SetParent(target, holder);
        }
    }

    public void RegisterUniqueComponent<TComponent>(TComponent? target)
        where TComponent : Component => RegisterUniqueComponent(typeof(TComponent), target);

    public void CollectUniqueComponents() =>
        SceneLoader.LoadedScenes.ForEach(scene => CollectUniqueComponents([.. scene.Roots]));

    private static void Dismiss(Component duplicate, DuplicatedAction action)
    {
        switch (action)
        {
            case DuplicatedAction.DisableComponent:
                duplicate.Enabled = false;
                break;
            case DuplicatedAction.DisableEngineObject:
                EngineUtility.SetActive(duplicate, false);
                break;
            case DuplicatedAction.DestroyEngineObject:
                EngineUtility.SafeDelete(duplicate);
                break;
        }
    }

    /// <summary>The object that the kept components live under; made again when something destroyed it.</summary>
    private EngineObject Holder()
    {
        if (uniqueComponentsRoot.OrNull() is not { } holder)
        {
            holder = uniqueComponentsRoot = new EngineObject("UniqueComponents");
            holder.KeepAcrossLoads();
        }

        return holder;
    }

    private Component? Captured(Type type) => capturedComponents.GetValueOrDefault(type).OrNull();

    private void CollectUniqueComponents(EngineObject[] rootObjects)
    {
        Holder();
        var candidates = rootObjects.SelectMany(EngineUtility.GetChildrenAndSelf)
            .OfComponent<Component>()
            .ToLookup(component => component.GetType());
        foreach (var (type, settings) in UniqueComponents)
        {
            Component[] targets = [.. candidates[type]];
            if (targets.Length == 0)
            {
                continue;
            }

            if (Captured(type) is null)
            {
                RegisterUniqueComponent(type, targets[0]);
            }

            if (targets is [var only] && only == Captured(type))
            {
                continue;
            }

            foreach (var duplicate in targets.Where(target => target != Captured(type) && target.Enabled))
            {
                Dismiss(duplicate, settings.DuplicateAction);
            }
        }
    }

    private void SuspendCapturedComponents()
    {
        suspendCount++;
        if (suspendOriginStatus.Count > 0)
        {
            return;
        }

        foreach (var component in SuspendedKinds)
        {
            suspendOriginStatus[component] = component.Enabled;
            component.Enabled = false;
        }
    }

    private void ResumeCapturedComponents()
    {
        suspendCount = Math.Max(0, suspendCount - 1);
        if (suspendCount > 0 || suspendOriginStatus.Count == 0)
        {
            return;
        }

        foreach (var component in SuspendedKinds)
        {
            component.Enabled |= suspendOriginStatus.GetValueOrDefault(component, true);
        }

        suspendOriginStatus.Clear();
    }

    public sealed class DuplicatedSettings
    {
        public static readonly DuplicatedSettings Default = new();

        /// <summary>The kept component is disabled while a newly loaded scene wakes.</summary>
        public bool RequireSuspend { get; set; }

        public DuplicatedAction DuplicateAction { get; set; } = DuplicatedAction.DestroyEngineObject;
    }
}
