using Extensions.Serialize;

namespace Modules.UI.ScreenRotation;

/// <summary>Turns its rectangle; a quarter turn also swaps its width and height.</summary>
public sealed class RotationRoot : Component
{
    private RotateType rotateType;
    private bool ignoreManage;
    private FloatNullable? originWidth;
    private FloatNullable? originHeight;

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
        originWidth ??= new FloatNullable(null);
        originHeight ??= new FloatNullable(null);
        if (!originWidth.HasValue)
        {
            originWidth.Value = Transform.SizeDelta.X;
        }

        if (!originHeight.HasValue)
        {
            originHeight.Value = Transform.SizeDelta.Y;
        }

        var (width, height) = (originWidth.Value, originHeight.Value);
        (Transform.SizeDelta, Transform.LocalRotation) = RotateType switch
        {
            RotateType.None => (new Vector2(width, height), 0),
            RotateType.DegreeMinus90 => (new Vector2(height, width), -90),
            RotateType.Degree90 => (new Vector2(height, width), 90),
            RotateType.Reverse => (new Vector2(width, height), 180),
            _ => (Transform.SizeDelta, Transform.LocalRotation),
        };
        if (RotateType == RotateType.None)
        {
            originWidth = null;
            originHeight = null;
        }

        Engine.Layout.Rebuild(Transform);
    }
}
