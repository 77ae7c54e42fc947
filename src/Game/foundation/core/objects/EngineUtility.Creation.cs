/*
 * Creates engine objects, either empty or cloned from a template, a live object or a resource
 * path. The single-object overloads do the cloning and add the name suffix. The counted ones make
 * one object that way and let CopiesOf clone the rest from it, while the generic ones return a
 * component of each result in place of the object.
 */
using System.Diagnostics.CodeAnalysis;

namespace Extensions;

public static partial class EngineUtility
{
    private const string CloneSuffix = " (Clone)";

    /// <summary>A new object at its parent's centre, on its parent's layer; without a parent, at the root.</summary>
    public static EngineObject CreateEmptyEngineObject(Entity? parent, string name, bool worldPositionStays = false)
    {
        var created = new EngineObject(name);
        if (parent.IsAlive())
        {
            SetParent(created, parent);
            // Comes after the parenting, so that the reset values are relative to the parent.
            created.ResetTransform();
            SetLayer(parent, created);
            SetParent(created, parent, worldPositionStays);
        }

        return created;
    }

    public static T CreateEngineObject<T>(Entity? parent, string name, bool worldPositionStays = false)
        where T : Component, new() => CreateEmptyEngineObject(parent, name, worldPositionStays).AddComponent<T>();

    /// <summary>
    /// A null template gives null. Otherwise the callback extends the clone's name, so "Enemy"
    /// becomes "Enemy (Clone)".
    /// </summary>
    [return: NotNullIfNotNull(nameof(template))]
    public static EngineObject? Instantiate(Entity? parent, Template? template, bool instantiateInWorldSpace = false) =>
        template?.Instantiate(parent, instantiateInWorldSpace, clone => clone.Name += CloneSuffix);

    /// <summary>
    /// Runs the template of a live object again, with the object's name, layer, active flag and placement. An object
    /// that was not made from a template has none to clone.
    /// </summary>
    public static EngineObject? Instantiate(Entity? parent, Entity? original, bool instantiateInWorldSpace = false)
    {
        // A null or destroyed original ends up as null here, just like one without a Source, so
        // callers get null and no exception.
        var clone = original.OrNull()?.Owner is { Source: not null } owner
            ? owner.Clone(parent, instantiateInWorldSpace)
            : null;
        clone?.Name += CloneSuffix;
        return clone;
    }

    public static EngineObject? Instantiate(Entity? parent, string path, bool instantiateInWorldSpace = false) =>
        Instantiate(parent, BuiltInResources.FindTemplate(path), instantiateInWorldSpace);

    /// <summary>
    /// A count of 3 runs the template once and clones that first object twice. A count of 0 or less
    /// creates nothing and gives an empty list.
    /// </summary>
    public static List<EngineObject> Instantiate(
        Entity? parent,
        Template? template,
        int count,
        bool instantiateInWorldSpace = false) =>
        CopiesOf(count > 0 ? Instantiate(parent, template, instantiateInWorldSpace) : null, parent, count,
            instantiateInWorldSpace);

    /// <summary>
    /// Gives an empty list, too, when the original cannot be cloned, since there is then no first
    /// copy.
    /// </summary>
    public static List<EngineObject> Instantiate(
        Entity? parent,
        Entity? original,
        int count,
        bool instantiateInWorldSpace = false) =>
        CopiesOf(count > 0 ? Instantiate(parent, original, instantiateInWorldSpace) : null, parent, count,
            instantiateInWorldSpace);

    /// <summary>
    /// The cast selects the overload for a plain Template; without it this method would call itself
    /// endlessly.
    /// </summary>
    public static T Instantiate<T>(Entity? parent, Template<T> template, bool instantiateInWorldSpace = false)
        where T : Component, new() => Instantiate<T>(parent, (Template)template, instantiateInWorldSpace)!;

    public static T? Instantiate<T>(Entity? parent, Template? template, bool instantiateInWorldSpace = false)
        where T : Component => GetComponent<T>(Instantiate(parent, template, instantiateInWorldSpace));

    public static T? Instantiate<T>(Entity? parent, Entity? original, bool instantiateInWorldSpace = false)
        where T : Component => GetComponent<T>(Instantiate(parent, original, instantiateInWorldSpace));

    public static T? Instantiate<T>(Entity? parent, string path, bool instantiateInWorldSpace = false)
        where T : Component => GetComponent<T>(Instantiate(parent, path, instantiateInWorldSpace));

    /// <summary>
    /// The list has one entry for each copy in the order they were made, so entries can be null
    /// where the component is missing.
    /// </summary>
    public static List<T?> Instantiate<T>(
        Entity? parent, Template? template, int count, bool instantiateInWorldSpace = false)
        where T : Component => ComponentsOf<T>(Instantiate(parent, template, count, instantiateInWorldSpace));

    public static List<T?> Instantiate<T>(
        Entity? parent, Entity? original, int count, bool instantiateInWorldSpace = false)
        where T : Component => ComponentsOf<T>(Instantiate(parent, original, count, instantiateInWorldSpace));

    /// <summary>Each copy's component of the type, or none for a copy that lacks it.</summary>
    private static List<T?> ComponentsOf<T>(List<EngineObject> copies)
        where T : Component => copies.ConvertAll(GetComponent<T>);

    /// <summary>The first copy, then copies of it under its name, so each takes on what the first had.</summary>
    private static List<EngineObject> CopiesOf(
        EngineObject? first,
        Entity? parent,
        int count,
        bool instantiateInWorldSpace)
    {
        // Covers both a count below 1 and a source that gave no object.
        if (first is null)
        {
            return [];
        }

        List<EngineObject> copies = [first];
        // Starts at 1 because the first copy already counts: for a count of 3 the loop runs twice.
        for (var i = 1; i < count; i++)
        {
            // Cloning works here because the first copy itself came from a template and so has a
            // source to run again.
            var copy = Instantiate(parent, first, instantiateInWorldSpace)!;
            // The clone has just received a further suffix, as in "Enemy (Clone) (Clone)"; this
            // puts back the name of the first, so the whole batch is named alike.
            copy.Name = first.Name;
            copies.Add(copy);
        }

        return copies;
    }
}
