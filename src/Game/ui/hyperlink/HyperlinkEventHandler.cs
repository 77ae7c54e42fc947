namespace Modules.UI.TextHyperlink;

/// <summary>Reports the links of the label on its object that the player acts on.</summary>
public abstract class HyperlinkEventHandler : Component
{
    private Label? richTextLabel;
    private Subject<string>? onHyperlinkAction;

    /// <summary>Carries the link's id.</summary>
    public Observable<string> OnHyperlinkActionAsObservable() => onHyperlinkAction ??= new();

    protected override void OnStart()
    {
        base.OnStart();
        richTextLabel = GetComponent<Label>();
        richTextLabel?.RichText = true;
        richTextLabel?.RaycastTarget = true;
    }

    internal void HyperlinkAction(Vector2 screenPosition)
    {
        if (richTextLabel is null || richTextLabel.Canvas!.Camera is null)
        {
            return;
        }

        if (richTextLabel.FindLink(screenPosition) is { } id)
        {
            onHyperlinkAction?.OnNext(id);
        }
    }
}
