/*
 * Reads and writes the Slider's own value, without keeping a copy.
 */
namespace Modules.UI.Extension;

public class UISlider : UIComponent<Slider>
{
    public Slider Slider => component;

    public float value
    {
        get => Slider.Value;
        set => Slider.Value = value;
    }
}
