/*
 * Sets a rectangle's rotation and size from its RotateType, which is written directly or through
 * the RotationManager that it joins on waking. Apply does the work, at each change of the type and
 * again at the first update after each enabling. While turned, it holds the unturned size, so that
 * every turn starts from that and not from a swapped one.
 */
using Extensions.Serialize;

namespace Modules.UI.ScreenRotation;

/// <summary>Turns its rectangle; a quarter turn also swaps its width and height.</summary>
public sealed class RotationRoot : Component
{
    private RotateType rotateType;

    /// <summary>Keeps it out of the <see cref="RotationManager"/>.</summary>
    internal bool ignoreManage;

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

    protected override void OnWake()
    {
        if (!ignoreManage)
        {
            RotationManager.Instance.Add(this);
        }
    }

    protected override void OnEnable() => Observable.EveryUpdate(DisableToken).Take(1).Subscribe(_ => Apply());

    protected override void OnDestroy()
    {
        if (!ignoreManage)
        {
            RotationManager.Instance.Remove(this);
        }
    }

    private void Apply()
    {
        originWidth ??= new FloatNullable(null);
        originHeight ??= new FloatNullable(null);
        // The size is read only when none is held: 200 by 100 becomes 100 by 200 at Degree90, then
        // 200 by 100 at Reverse, still from the first reading.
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
        // Upright again, the held size is dropped, so the next Apply reads whatever size the
        // rectangle then has.
        if (RotateType == RotateType.None)
        {
            originWidth = null;
            originHeight = null;
        }

        Engine.Layout.Rebuild(Transform);
    }
}
