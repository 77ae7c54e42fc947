namespace Engine;

/// <summary>A component whose settings, and whose being enabled, bear on the layout around it.</summary>
public abstract class LayoutComponent : Component
{
    public void SetLayoutDirty()
    {
        if (IsAttached)
        {
            Layout.MarkDirty(Transform);
        }
    }

    protected override void OnAttach() => SetLayoutDirty();

    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => SetLayoutDirty();

    protected override void OnRectChanged() => Stage.Current.Layout.NoteResize(Transform);

    /// <summary>For a property's setter: stores the value and, if it is new, asks for a layout.</summary>
    protected bool SetLayout<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
        {
            return false;
        }

        stored = value;
        SetLayoutDirty();
        return true;
    }
}
