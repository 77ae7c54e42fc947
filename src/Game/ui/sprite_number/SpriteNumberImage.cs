namespace Modules.UI.SpriteNumber;

public sealed class SpriteNumberImage : SpriteNumberBase<Image>
{
    private bool raycastTarget;

    public void ChangeRaycastTarget(bool flag)
    {
        raycastTarget = flag;
        Apply();
    }

    protected override void OnInitialize() => GetOrAddComponent<Canvas>();

    protected override void OnApply(Image component) => component.RaycastTarget = raycastTarget;

    protected override void UpdateComponent(Image component, Sprite? sprite, Color color)
    {
        component.Sprite = sprite;
        component.Color = color;

        // An image without a sprite would draw a plain rectangle: switched off, it shows no picture. It keeps its
        // size, and with it its place in the row.
        component.Enabled = sprite is not null;
        component.SetNativeSize();
    }
}
