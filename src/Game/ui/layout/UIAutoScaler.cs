namespace Modules.UI;

/// <summary>Keeps its rectangle at a design size, and stretches it by scale over the size of another.</summary>
public sealed class UIAutoScaler : Component
{
    private RectTransform? target;
    private Vector2 baseSize;
    private Vector2? targetSize;

    public RectTransform? Target
    {
        get => target;
        set => target = value;
    }

    public Vector2 BaseSize
    {
        get => baseSize;
        init => baseSize = value;
    }

    public void UpdateScale()
    {
        if (Target != null && Target.Size != targetSize)
        {
            targetSize = Target.Size;
            Transform.Size = BaseSize;
            Transform.LocalScale = Target.Size / BaseSize;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateScale();
    }

    protected override void OnUpdate() => UpdateScale();
}
