/*
 * Shows a message or a question in a scrolling window. Create makes the dialog from the popup
 * manager's template, then sets its buttons, text and sizes in an order that ends with a layout
 * pass. Tell and Ask create a dialog, open it through PopupManager and wait for it to close.
 * OnOpen binds the buttons to closing if AutoCloseOnSelection is on, so that property and any
 * captions have to be set between Create and opening.
 */
using Extensions;
using Modules.TextData;
using Modules.UI.Layout;

namespace Orbelin.Client.Module.Window;

/// <summary>The message dialog: a title, a text that scrolls when it is long, and up to two buttons.</summary>
public sealed partial class CommonDialog : WindowBase
{
    public const float DefaultWidth = 950;

    private const float DefaultContentMaxHeight = 500;

    private UIText titleText = null!;
    private UIText contentText = null!;
    private UIScrollView scrollView = null!;
    private EngineObject buttonParent = null!;
    private UIButton acceptButton = null!;
    private UIButton rejectButton = null!;
    private PreferredSizeCopy contentSize = null!;
    private ContentSizeFitterMaxWidth contentSizeFitterMaxWidth = null!;
    private readonly Type type = Type.Default;
    private readonly List<Button> customButtons = [];

    public enum Type
    {
        None,

        /// <summary>Yes and no.</summary>
        Default,
        Accept,
        Reject,
        Close,
    }

    public UIText TitleText => titleText;

    public UIText ContentText => contentText;

    public UIScrollView ScrollView => scrollView;

    public UIButton AcceptButton => acceptButton;

    public UIButton RejectButton => rejectButton;

    /// <summary>
    /// The reject button under another name: Type.Close shows that button with the "Close" caption.
    /// </summary>
    public UIButton CloseButton => rejectButton;

    /// <summary>Read when the dialog opens.</summary>
    public bool AutoCloseOnSelection { get; set; }

    /// <summary>
    /// The setter runs no layout pass of its own, unlike that of content.
    /// </summary>
    public float? ContentMaxHeight
    {
        get => contentSize.verticalMax;
        set => contentSize.verticalMax = value;
    }

    public string title
    {
        get => TitleText.text;
        set => TitleText.text = value;
    }

    public string content
    {
        get => ContentText.text;
        set
        {
            ContentText.text = value;
            // The new text changes the height, so the layout is brought up to date before the
            // scroll position is reset against it.
            contentSize.UpdateLayoutImmediate();
            ScrollView.ResetPosition();
        }
    }

    /// <summary>A dialog that is ready to open, and is destroyed when it closes. Null before start-up.</summary>
    public static CommonDialog? Create(
        Type type,
        string title,
        string content,
        float width,
        bool isGlobal)
    {
        if (PopupManager.Instance is not { } manager)
        {
            return null;
        }

        // Decides which popup layer the dialog lives in. Tell passes the same flag on to
        // PopupManager.Open, so that both agree.
        var parent = isGlobal ? manager.ParentGlobal : manager.ParentInScene;
        var dialog = manager.CommonDialogTemplate.Create(parent);
        dialog.Owner.Layer = parent!.Layer;
        dialog.OnCloseAsObservable().Subscribe(_ => EngineUtility.SafeDelete(dialog)).AddTo(dialog);
        dialog.Initialize();
        // The scroll position is held while text and sizes change, and released after the last
        // layout pass.
        dialog.ScrollView.LockPosition();
        dialog.SetType(type);
        dialog.title = title;
        dialog.content = content;
        dialog.contentSize.verticalMax = DefaultContentMaxHeight;
        dialog.SetSize(new Vector2(width, 0));
        dialog.AutoCloseOnSelection = true;
        dialog.contentSizeFitterMaxWidth.MaxWidth = width - MessageInset;
        dialog.contentSize.horizontalMax = width;
        // The content setter has already laid the text out once, but before the height cap, the
        // width and the wrapping limit were set. This pass applies them.
        dialog.contentSize.UpdateLayoutImmediate();
        dialog.ScrollView.UnLockPosition();
        dialog.Owner.SetActive(false);
        return dialog;
    }

    /// <summary>Shows a message with a close button, and completes when it has been closed.</summary>
    internal static async Task Tell(string title, string content, bool isGlobal)
    {
        var dialog = Create(Type.Close, title, content, DefaultWidth, isGlobal: isGlobal)!;
        await PopupManager.Open(dialog, isGlobal, inputProtect: true);
        await dialog.Wait();
    }

    /// <summary>Shows a question with "Yes" and "No", and tells whether the accept button closed it.</summary>
    internal static Task<bool> Ask(string title, string content) => Ask(title, content, captions: null);

    /// <summary>Shows a question with buttons captioned anew, and tells whether the accept button closed it.</summary>
    internal static Task<bool> Ask(string title, string content, string accept, string reject) =>
        Ask(title, content, captions: (accept, reject));

    /// <summary>
    /// Both public overloads end here. The answer is false unless the accept button was clicked, so
    /// closing the dialog by a touch outside counts as a refusal.
    /// </summary>
    private static async Task<bool> Ask(string title, string content, (string Accept, string Reject)? captions)
    {
        var accepted = false;
        var dialog = Create(Type.Default, title, content, DefaultWidth, isGlobal: false)!;
        // The pattern does not match null, and then the "Yes" and "No" that SetType wrote during
        // Create remain.
        if (captions is var (accept, reject))
        {
            dialog.AcceptButton.text = accept;
            dialog.RejectButton.text = reject;
        }

        // Bound before the dialog opens, and so ahead of the closing handler that OnOpen adds to
        // the same button.
        dialog.AcceptButton.OnClick(() => accepted = true);
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
        return accepted;
    }

    public void Initialize()
    {
        SetType(type);
        Owner.SetActive(false);
    }

    /// <summary>
    /// Starts from both buttons hidden with their default captions, then shows what the type needs.
    /// Captions of one's own must therefore be written after this call. None matches no case and
    /// leaves both buttons hidden.
    /// </summary>
    public void SetType(Type type)
    {
        AcceptButton.Owner.SetActive(false);
        RejectButton.Owner.SetActive(false);
        AcceptButton.text = TextData.Get(TextData.Common.Yes);
        RejectButton.text = TextData.Get(TextData.Common.No);
        switch (type)
        {
            case Type.Default:
                AcceptButton.Owner.SetActive(true);
                RejectButton.Owner.SetActive(true);
                break;
            case Type.Accept:
                AcceptButton.Owner.SetActive(true);
                break;
            case Type.Reject:
                RejectButton.Owner.SetActive(true);
                break;
            case Type.Close:
                RejectButton.Owner.SetActive(true);
                RejectButton.text = TextData.Get(TextData.Common.Close);
                break;
        }
    }

    public void SetSize(Vector2 size) => Transform.Size = size;

    /// <summary>
    /// Replaces any earlier custom buttons and puts the new ones in the row of the accept and
    /// reject buttons. They are not bound to closing, so the caller adds the handlers. The returned
    /// array is a copy, which later changes to the list do not touch.
    /// </summary>
    public Button[] SetCustomButtons(Template[] templates)
    {
        DeleteCustomButtons();
        customButtons.AddRange(
            templates.Select(template => template.Instantiate(buttonParent).GetComponent<Button>()!));
        return [.. customButtons];
    }

    public void DeleteCustomButtons()
    {
        // The list is what leads to the button objects, so they are deleted before it is cleared.
        EngineUtility.DeleteEngineObject(customButtons);
        customButtons.Clear();
    }

    protected override async Task OnOpen()
    {
        ScrollView.ResetPosition();
        // Held until the opening animation has finished, so that the text does not scroll while
        // the window is still moving.
        ScrollView.LockPosition();
        if (type == Type.Close)
        {
            AutoCloseOnSelection = true;
        }

        // When this is off, neither button closes the dialog by itself, and whoever opened it has
        // to do so.
        if (AutoCloseOnSelection)
        {
            CloseOnClick(AcceptButton);
            CloseOnClick(RejectButton);

            // The window's closing sound stands for the buttons' own.
            AcceptButton.Se = UIButton.UIButtonSe.None;
            RejectButton.Se = UIButton.UIButtonSe.None;
        }

        await base.OnOpen();
        ScrollView.UnLockPosition();
    }

    protected override async Task OnClose()
    {
        // Held during the closing animation for the same reason as in OnOpen.
        ScrollView.LockPosition();
        await base.OnClose();
        ScrollView.UnLockPosition();
    }

    /// <summary>
    /// A click handler cannot await, so the closing task is started and let go.
    /// </summary>
    private void CloseOnClick(UIButton button) => button.OnClick(() => Close(blockInput: true).Forget(this));
}
