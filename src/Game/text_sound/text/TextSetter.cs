using Extensions;

namespace Modules.TextData.Components;

/// <summary>Keeps the label on its object showing one text of the catalogue, whatever the language.</summary>
public sealed class TextSetter : Component
{
    private string? content;
    private Label? textComponent;

    public TextSetter()
    {
    }

    /// <param name="key">A value of one of the enumerations in <see cref="TextData"/>.</param>
    public TextSetter(Enum key) => TextGuid = TextData.Instance.FindTextGuid(key);

    public TextType Type { get; init; }

    public string? TextGuid { get; private set; }

    public string? Content => content.IsNullOrEmpty() ? content = TextData.Instance.FindText(TextGuid) : content;

    /// <summary>Shows the current text, and logs what goes wrong.</summary>
    public void ImportText()
    {
        if (Application.IsBatchMode)
        {
            return;
        }

        try
        {
            ApplyTextData();
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    /// <summary>A GUID that has no text is ignored; an empty one leaves the label as it is from now on.</summary>
    public void SetTextGuid(string? textGuid)
    {
        if (textGuid.IsNullOrEmpty())
        {
            TextGuid = null;
        }
        else if (textGuid.Trim() is var trimmed && !TextData.Instance.FindText(trimmed).IsNullOrEmpty())
        {
            TextGuid = trimmed;
        }

        content = null;
        ApplyTextData();
    }

    /// <summary>Fills the text's placeholders, until the text is next imported.</summary>
    public void Format(params object?[] args)
    {
        ImportText();
        if (!Content.IsNullOrEmpty())
        {
            ApplyText(TextData.FormatText(Content, args));
        }
    }

    public void ApplyTextData()
    {
        if (!TextGuid.IsNullOrEmpty())
        {
            content = null;
            ApplyText(Content);
        }
    }

    public void ApplyText(string? text) => GetTargetComponent()?.Text = text;

    public string? GetTargetText() => GetTargetComponent()?.Text;

    public Label? GetTargetComponent() => textComponent = textComponent.OrNull() ?? GetComponent<Label>();

    protected override void OnWake()
    {
        ImportText();
        TextData.Instance.OnUpdateContentsAsObservable().Subscribe(_ => ImportText()).AddTo(this);
    }
}
