/*
 * Passes text straight to and from the InputField on its object, storing nothing.
 */
namespace Modules.UI.Extension;

public class UIInputField : UIComponent<InputField>
{
    public InputField InputField => component;

    public string text
    {
        get => InputField.Text;
        set => InputField.Text = value;
    }
}
