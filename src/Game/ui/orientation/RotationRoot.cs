namespace Modules.UI.ScreenRotation;

/// <summary>Turns its rectangle; a quarter turn also swaps its width and height.</summary>
public sealed class RotationRoot : Component
{
    private Vector2? originSize;
    private RotateType rotateType;
    private bool ignoreManage;

    public RotateType RotateType
    {
        get => rotateType;
        set
        {
            if (rotateType != value)
            {
                rotateType = value;
                Apply();
            }
        }
    }

    /// <summary>Keeps it out of the <see cref="RotationManager"/>.</summary>
    public bool IgnoreManage
    {
        get => ignoreManage;
        init => ignoreManage = value;
    }

    protected override void OnWake()
    {
        if (!IgnoreManage)
        {
            RotationManager.Instance.Add(this);
        }
    }

    protected override void OnEnable() => Observable.EveryUpdate(DisableToken).Take(1).Subscribe(_ => Apply());

    protected override void OnDestroy()
    {
        if (!IgnoreManage)
        {
            RotationManager.Instance.Remove(this);
        }
    }

    private void Apply()
    {
        var size = originSize ?? Transform.SizeDelta;
        originSize = RotateType == RotateType.None ? null : size;
        (Transform.SizeDelta, Transform.LocalRotation) = RotateType switch
        {
            RotateType.DegreeMinus90 => (new Vector2(size.Y, size.X), -90),
            RotateType.Degree90 => (new Vector2(size.Y, size.X), 90),
            RotateType.Reverse => (size, 180),
            RotateType.None => (size, 0),
            _ => (Transform.SizeDelta, Transform.LocalRotation),
        };
        Engine.Layout.Rebuild(Transform);
    }
}
