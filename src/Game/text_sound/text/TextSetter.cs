using Extensions;

namespace Modules.TextData.Components;

/// <summary>Keeps the label on its object showing one text of the catalogue, whatever the language.</summary>
public sealed class TextSetter : Component
{
    private TextType type;
    private string? textGuid;
    private string? content;
    private Label? richTextComponent;

    public TextSetter()
    {
    }

    /// <param name="key">A value of one of the enumerations in <see cref="TextData"/>.</param>
    public TextSetter(Enum key) => textGuid = TextData.Instance.FindTextGuid(key);

    public TextType Type
    {
        get => type;
        init => type = value;
    }

    public string? TextGuid => textGuid;

    public string? Content =>
        textGuid.IsNullOrEmpty() ? null
        : content.IsNullOrEmpty() ? content = TextData.Instance.FindText(textGuid)
        : content;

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
    public void SetTextGuid(string? guid)
    {
        if (guid.IsNullOrEmpty())
        {
            textGuid = null;
        }
        else if (guid.Trim() is var trimmed && !TextData.Instance.FindText(trimmed).IsNullOrEmpty())
        {
            textGuid = trimmed;
        }

        content = null;
        ApplyTextData();
    }

    /// <summary>Fills the text's placeholders, until the text is next imported.</summary>
    public void Format(object?[] args)
    {
        ImportText();
        if (!Content.IsNullOrEmpty())
        {
            ApplyText(TextData.FormatText(Content, args));
        }
    }

    public void ApplyTextData()
    {
        if (!textGuid.IsNullOrEmpty())
        {
            content = null;
            ApplyText(Content);
        }
    }

    public void ApplyText(string? text)
    {
        GetTargetComponent();
        if (richTextComponent is { } label)
        {
            // The mesh is brought up to date before the text changes, inactive or not.
            label.SetMeshDirty();
            _ = label.Mesh;
            label.Text = text;
        }
    }

    public string? GetTargetText()
    {
        GetTargetComponent();
        return richTextComponent?.Text;
    }

    public void GetTargetComponent() => richTextComponent = richTextComponent.OrNull() ?? GetComponent<Label>();

    protected override void OnWake()
    {
        ImportText();
        TextData.Instance.OnUpdateContentsAsObservable().Subscribe(_ => ImportText()).AddTo(this);
    }
}
