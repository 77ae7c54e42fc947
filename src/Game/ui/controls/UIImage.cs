/*
 * Forwards the sprite, colour and alpha of the Image on the same object and keeps no copy, so
 * reads show the control's present state.
 */
namespace Modules.UI.Extension;

public class UIImage : UIComponent<Image>
{
    public Image Image => component;

    public Sprite? sprite
    {
        get => Image.Sprite;
        set => Image.Sprite = value;
    }

    public Color color
    {
        get => Image.Color;
        set => Image.Color = value;
    }

    public float alpha
    {
        get => Image.Alpha;
        set => Image.Alpha = value;
    }
}
