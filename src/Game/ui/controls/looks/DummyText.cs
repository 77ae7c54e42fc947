namespace Modules.UI.DummyContent;

/// <summary>Fills the label on its object with sample text while a layout is being worked on.</summary>
public sealed class DummyText : Component
{
    private Label? richTextComponent;

    public void ApplyText(string text)
    {
        if (Label is { } label)
        {
            // The mesh is brought up to date before the text changes.
            label.SetMeshDirty();
            _ = label.Mesh;
            label.Text = text;
        }
    }

    public string? GetTargetText() => Label?.Text;

    private Label? Label => richTextComponent ??= GetComponent<Label>();
}
