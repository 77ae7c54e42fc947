/*
 * Pairs a template with a parent, makes copies through EngineUtility.Instantiate and then sets
 * their active state. Without a Source, every way of copying logs an error and returns null, so
 * callers have to handle a null result.
 */
namespace Extensions;

/// <summary>A template, and the parent under which its copies go.</summary>
public sealed class TemplateRef(Template? source, Entity? parent)
{
    public Template? Source { get; } = source;

    /// <summary>
    /// Goes through Owner, so a component given as parent stands for its object.
    /// </summary>
    public EngineObject? Parent => parent?.Owner;

    public EngineObject? Instantiate(bool active = true, bool instantiateInWorldSpace = false)
    {
        if (Source is null)
        {
            Debug.LogError("Templateが登録されていません");
            return null;
        }

        var clone = EngineUtility.Instantiate(Parent, Source, instantiateInWorldSpace);
        // Set even when active is true, so the result does not depend on the state in which the
        // copy was made.
        clone.SetActive(active);
        return clone;
    }

    /// <summary>A copy that lacks the component is left as it was made, and null is returned.</summary>
    public T? Instantiate<T>(bool active = true, bool instantiateInWorldSpace = false)
        where T : Component
    {
        if (Source is null)
        {
            Debug.LogError("Templateが登録されていません");
            return null;
        }

        var component = EngineUtility.Instantiate<T>(Parent, Source, instantiateInWorldSpace);
        component?.Owner.SetActive(active);
        return component;
    }

    public List<EngineObject>? Instantiate(int count, bool active = true, bool instantiateInWorldSpace = false)
    {
        if (Source is null)
        {
            Debug.LogError("Templateが登録されていません");
            return null;
        }

        var clones = EngineUtility.Instantiate(Parent, Source, count, instantiateInWorldSpace);
        // All the copies exist before the first one is switched, so none is activated while the
        // list is still being filled.
        clones.ForEach(clone => clone.SetActive(active));
        return clones;
    }

    /// <summary>Every copy must carry the component.</summary>
    public List<T>? Instantiate<T>(int count, bool active = true, bool instantiateInWorldSpace = false)
        where T : Component => Instantiate(count, active, instantiateInWorldSpace)?.ConvertAll(clone =>
            clone.GetComponent<T>()!);
}
