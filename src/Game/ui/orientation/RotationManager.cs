using Extensions;

namespace Modules.UI.ScreenRotation;

/// <summary>Turns all registered rotation roots together.</summary>
public sealed class RotationManager : Singleton<RotationManager>
{
    private RotateType rotateType;
    private List<RotationRoot> targets = null!;

    private RotationManager()
    {
    }

    public RotateType RotateType
    {
        get => rotateType;
        set
        {
            rotateType = value;
            targets.ForEach(root => root.RotateType = value);
        }
    }

    /// <summary>The root keeps its own rotation until the manager's is next written.</summary>
    public void Add(RotationRoot root)
    {
        if (!targets.Contains(root))
        {
            targets.Add(root);
        }
    }

    public void Remove(RotationRoot root) => targets.Remove(root);

    protected override void OnCreate() => targets = [];
}
