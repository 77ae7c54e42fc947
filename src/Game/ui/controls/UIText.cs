/*
 * Forwards text to the Label on its object, and lets callers assign null without a compiler
 * warning.
 */
using System.Diagnostics.CodeAnalysis;

namespace Modules.UI.Extension;

public class UIText : UIComponent<Label>
{
    public Label Text => component;

    [AllowNull]
    public string text
    {
        get => Text.Text;
        set => Text.Text = value!;
    }
}
