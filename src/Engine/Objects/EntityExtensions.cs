using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>The test for a missing object, and queries over the tree. The queries include inactive objects.</summary>
public static class EntityExtensions
{
    /// <summary>False for null and for what has been destroyed, which <c>is null</c> does not see.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>Turns what has been destroyed into null, for <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? entity)
        where T : Entity => entity.IsAlive() ? entity : null;

    /// <summary>From the parent up to the root.</summary>
    public static IEnumerable<EngineObject> Ancestors(this Entity entity) => entity.AncestorsAndSelf().Skip(1);

    public static IEnumerable<EngineObject> AncestorsAndSelf(this Entity entity)
    {
        for (var current = entity.Owner; current != null; current = current.Parent)
        {
            yield return current;
        }
    }

    public static IEnumerable<EngineObject> Descendants(this Entity entity) => entity.DescendantsAndSelf().Skip(1);

    /// <summary>Each object before its children.</summary>
    public static IEnumerable<EngineObject> DescendantsAndSelf(this Entity entity)
    {
        var pending = new Stack<EngineObject>([entity.Owner]);
        while (pending.TryPop(out var current))
        {
            yield return current;
            for (var i = current.Children.Count - 1; i >= 0; i--)
            {
                pending.Push(current.Children[i]);
            }
        }
    }

    public static IEnumerable<T> OfComponent<T>(this IEnumerable<EngineObject> objects)
        where T : class => objects.SelectMany(each => each.Components).OfType<T>();
}
