namespace Modules.UI.Extension;

/// <summary>Wraps the <typeparamref name="T"/> on its own object.</summary>
public abstract class UIComponent<T> : UIComponentBehaviour
    where T : Component
{
    private T? targetComponent;

    /// <summary>
    /// It stays readable after the object's destruction, for flows that end late. Without such a control on the object
    /// it is null, and whatever uses it fails there.
    /// </summary>
    public T component => (targetComponent = targetComponent.OrNull() ?? GetComponent<T>() ?? targetComponent)!;

    protected override void OnAttach() => targetComponent = GetComponent<T>();
}
