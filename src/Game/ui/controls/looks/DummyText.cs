namespace Modules.UI.DummyContent;

/// <summary>Fills the label on its object with sample text while a layout is being worked on.</summary>
public sealed class DummyText : Component
{
    public void ApplyText(string text) => GetComponent<Label>()?.Text = text;

    public string? GetTargetText() => GetComponent<Label>()?.Text;
}
