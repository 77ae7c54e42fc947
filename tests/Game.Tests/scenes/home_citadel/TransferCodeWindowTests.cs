using Constants;
using Game.Testing;
using Modules.LocalData;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using PlayFabExtensions;

namespace Game.Tests.HomeCitadel;

public sealed class TransferCodeWindowTests : IDisposable
{
    private const string Code = "moth and flame";

    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);
    private readonly UIButton upload;

    public TransferCodeWindowTests()
    {
        game.Click(TextData.Home.ButtonMenu);
        game.Click(TextData.Home.MenuWindow_UserTransfer);
        var caption = game.Text(TextData.Window.TransferCodeWindow_PasswordButton);
        upload = game.Find<UIButton>(button => button.text == caption);
    }

    [Fact]
    public void An_upload_locks_this_device_and_leaves_an_unlocked_save_for_whoever_has_the_code()
    {
        game.Click(TextData.Window.TransferCodeWindow_CopyButton);
        Assert.Equal(UserModel.Instance.UserCode, game.Host.Clipboard);
        game.PressBack();
        Assert.False(upload.interactable);

        game.Host.Type(game.Find<UIInputField>(), Code);
        game.Click(upload);
        Assert.True(game.Shows(TextData.Window.UploadSuccessDialog_Title));
        game.PressBack();
        Assert.Equal(Scenes.Title, game.Scene);
        Assert.True(LocalDataManager.Load<SaveData>().LockDown);

        var (backend, path) = (PlayFabManager.Instance, LocalDataManager.Instance.GetFilePath<SaveData>());
        Assert.Equal(TransferLoginResult.Success, game.Host.Await(backend.TransferLogin(game.Host.Clipboard, Code)));
        Assert.True(game.Host.Await(backend.DownloadFile(path)));
        Assert.False(LocalDataManager.Load<SaveData>().LockDown);
    }

    [Fact]
    public void A_failed_upload_locks_nothing_and_can_be_tried_again_after_ten_seconds()
    {
        game.Host.Type(game.Find<UIInputField>(), Code);
        using (game.Server.Cut("FinalizeFileUploads"))
        {
            game.Host.ExpectErrors(() => game.Click(upload));
        }

        Assert.True(game.Shows(TextData.Window.UploadFailedDialog_Title));
        Assert.False(SaveDataManager.Get().LockDown);

        game.Hurry(() => game.Host.StepSeconds(9));
        Assert.False(upload.interactable);
        game.Hurry(() => game.Host.StepSeconds(1.5));
        Assert.True(upload.interactable);
    }

    public void Dispose() => game.Dispose();
}
