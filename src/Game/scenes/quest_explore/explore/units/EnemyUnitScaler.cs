namespace Orbelin.Client.Scene.Explore;

/// <summary>Gives an enemy's view the size of its picture, with a little room on each side.</summary>
public sealed class EnemyUnitScaler : Component
{
    private const float WidthMargin = 1.15f;

    private RectTransform? target;

    public void SetTarget(RectTransform target)
    {
        this.target = target;
        RefreshSize();
    }

    public void RefreshSize()
    {
        if (target is not null)
        {
            var size = target.Size * target.LocalScale;
            Owner.Fixed(size.X * WidthMargin, size.Y);
        }
    }

    protected override void OnEnable() => RefreshSize();
}
