namespace Modules.Hyphenation;

/// <summary>Takes over a label's wrapping, from when it is given the label or first asked for it.</summary>
public class TextHyphenation : TextHyphenationBase
{
    private Label? textComponent;

    public Label? TextComponent
    {
        get => textComponent = textComponent.OrNull() ?? GetComponent<Label>();
        init => textComponent = value;
    }

    public override string? Current
    {
        get => TextComponent?.Text;
        set => TextComponent?.Text = value;
    }

    public override bool HasTextComponent => textComponent.IsAlive();

    public override float GetTextWidth(string word) =>
        TextComponent is { } label ? label.Measure(label.RichText ? RemoveTags(word) : word).X : 0;

    public override void SetTextOverflow() => TextComponent?.Wrap = false;
}
