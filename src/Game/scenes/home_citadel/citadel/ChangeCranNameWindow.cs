/*
 * Lets the player type a new guild name and sends it. Prepare wires the controls and disables the
 * change button, and each edit then decides in OnUpdateInputField whether it may be pressed.
 * ChangeCranName sends the name, records the outcome in Changed and closes, so whoever opened the
 * window reads Changed afterwards.
 */
using Contract;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>Gives the guild a new name.</summary>
public sealed partial class ChangeCranNameWindow : WindowBase
{
    private const int MinLength = 3;
    private const int MaxLength = 12;

    private UIButton changeButton = null!;
    private UIButton closeButton = null!;
    private UIInputField newCranNameInputField = null!;
    private UIText messageText = null!;
    /// <summary>
    /// Keeps a second Initialize from wiring the buttons and the field twice.
    /// </summary>
    private bool initialize;

    /// <summary>Whether the server has taken the new name.</summary>
    public bool Changed { get; private set; }

    public UIButton CloseButton => closeButton;

    /// <summary>Takes a name only once the field holds one that may be given.</summary>
    internal UIButton ChangeButton => changeButton;

    internal UIInputField NameField => newCranNameInputField;

    protected override Task Prepare()
    {
        Initialize();
        messageText.text = TextData.Get(TextData.Citadel.ChangeCranNameWindow_Message);
        changeButton.interactable = false;
        return Task.CompletedTask;
    }

    public static Task OpenCranNameChangeSuccessDialog() => CommonDialog.Tell(
        TextData.Get(TextData.Common.ConfirmTitle),
        TextData.Get(TextData.Citadel.ChangeCranNameResultDialog_Message),
        isGlobal: false);

    public void Initialize()
    {
        if (initialize)
        {
            return;
        }

        initialize = true;
        changeButton.OnClick(ChangeCranName);
        closeButton.OnClick(() => Close(blockInput: true));
        newCranNameInputField.InputField.ValueChanged.Subscribe(OnUpdateInputField).AddTo(this);
    }

    /// <summary>
    /// Measures the name without its tags: 3 to 12 characters pass, so a name of 2 or 13 keeps the
    /// button off. The present name is refused too, as is one for which DisplayNameRule reports a
    /// fault.
    /// </summary>
    public void OnUpdateInputField(string text)
    {
        var name = text.RemoveTag();
        changeButton.interactable = name.Length is >= MinLength and <= MaxLength
            && name != UserModel.Instance.UserCranName
            && DisplayNameRule.Fault(name) is null;
    }

    public async Task ChangeCranName()
    {
        // Strips the tags again, so the name sent is the one that was checked.
        var name = newCranNameInputField.text.RemoveTag();
        if (name.Length == 0)
        {
            return;
        }

        // A null reply means the name was not taken. The window closes either way, and the success
        // dialog opens only after that.
        Changed = await UserModel.Instance.ChangeCranName(name) is not null;
        await Close(blockInput: true);
        if (Changed)
        {
            OpenCranNameChangeSuccessDialog().Forget();
        }
    }
}
