/*
 * Makes the component before the builder runs, so that the builder can set its fields and place
 * it. Assemble then makes sure that it sits on the root, which Create relies on to find it.
 */
namespace Engine;

/// <summary>A template whose root carries a <typeparamref name="T"/>; its builder fills that one's fields.</summary>
public sealed class Template<T>(string name, Func<T, Entity> build) : Template(name, () => Assemble(build))
    where T : Component, new()
{
    public Template(Func<T, Entity> build)
        : this(typeof(T).Name, build)
    {
    }

    /// <inheritdoc cref="Template.Instantiate"/>
    public T Create(Entity? parent = null) => Instantiate(parent).GetComponent<T>()!;

    private static EngineObject Assemble(Func<T, Entity> build)
    {
        var component = new T();
        var root = build(component).EnsureObject();
        // It is attached already if the builder returned it as the root, because EnsureObject gave
        // it an object, or if the builder added it somewhere itself.
        if (!component.IsAttached)
        {
            root.AddComponent(component);
        }

        return component.Owner == root
            ? root
            : throw new InvalidOperationException($"The {typeof(T).Name} of its template must be on the root.");
    }
}
