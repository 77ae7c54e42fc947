using Extensions;
using Modules.ExternalAssets;

namespace Orbelin.Client.Tutorial;

/// <summary>The navigator's face, with a message beside it on the left or on the right.</summary>
public sealed partial class TutorialNavigation : Component
{
    public const string FaceAtlasAssetLoadPath = "Contents/GuildStaff/Thumbnail/GuildStaffThumbnail.spriteatlasv2";

    private UIImage backgroundImage = null!;
    private UIImage faceImage = null!;
    private CanvasGroup messageRoot = null!;
    private EngineObject leftMessageRoot = null!;
    private UIText leftMessageText = null!;
    private EngineObject rightMessageRoot = null!;
    private UIText rightMessageText = null!;
    private TutorialObject? tutorialObject;
    private TalkFlow? left;
    private TalkFlow? right;
    private bool initialize;

    public async Task Setup()
    {
        if (initialize)
        {
            return;
        }

        left = new TalkFlow(this, messageRoot, leftMessageText);
        right = new TalkFlow(this, messageRoot, rightMessageText);
        tutorialObject = left.Listen();
        right.Listen();
        messageRoot.Owner.SetActive(false);
        // The service has told of a failed load already; the preparation that sets the view up fails with it.
        var atlas = await ExternalAsset.LoadAsset<SpriteAtlas>(FaceAtlasAssetLoadPath, autoUnload: false)
            ?? throw new InvalidOperationException($"{FaceAtlasAssetLoadPath} could not be loaded.");
        backgroundImage.sprite = atlas.GetSprite("Background");
        faceImage.sprite = atlas.GetSprite("101");
        ExternalAsset.UnloadAssetBundle(FaceAtlasAssetLoadPath);
        initialize = true;
    }

    /// <summary>Moves the guide, and sets the width of both message areas.</summary>
    public void Stand(TalkPlace place)
    {
        Transform.LocalPosition = place.Position;
        foreach (var area in (EngineObject[])[leftMessageRoot, rightMessageRoot])
        {
            area.Transform.Size = new Vector2(place.MessageWidth, area.Transform.Size.Y);
        }
    }

    public Task TalkLeft(IReadOnlyList<string?>? messages, CancellationToken cancelToken) =>
        Talk(leftMessageRoot, left, messages, cancelToken, null);

    /// <param name="onLastShown">Runs once the last text shows, before the tap that ends the talk.</param>
    public Task TalkLeft(IReadOnlyList<string?>? messages, CancellationToken cancelToken, Action? onLastShown) =>
        Talk(leftMessageRoot, left, messages, cancelToken, onLastShown);

    public Task TalkRight(IReadOnlyList<string?>? messages, CancellationToken cancelToken) =>
        Talk(rightMessageRoot, right, messages, cancelToken, null);

    /// <param name="onLastShown">Runs once the last text shows, before the tap that ends the talk.</param>
    public Task TalkRight(IReadOnlyList<string?>? messages, CancellationToken cancelToken, Action? onLastShown) =>
        Talk(rightMessageRoot, right, messages, cancelToken, onLastShown);

    /// <summary>Shows one message on the left until the next talk, and asks for no tap.</summary>
    public void SayLeft(string message) => Say(leftMessageRoot, left, message);

    /// <summary>Shows one message on the right until the next talk, and asks for no tap.</summary>
    public void SayRight(string message) => Say(rightMessageRoot, right, message);

    public void HideTalk()
    {
        messageRoot.Alpha = 0;
        leftMessageText.text = "";
        rightMessageText.text = "";
        leftMessageRoot.SetActive(false);
        rightMessageRoot.SetActive(false);
        messageRoot.Owner.SetActive(false);
    }

    private void Say(EngineObject area, TalkFlow? flow, string message)
    {
        HideTalk();
        area.SetActive(true);
        messageRoot.Owner.SetActive(true);
        flow!.Show(message);
    }

    private Task Talk(
        EngineObject area,
        TalkFlow? flow,
        IReadOnlyList<string?>? messages,
        CancellationToken token,
        Action? onLastShown)
    {
        HideTalk();
        area.SetActive(true);
        return flow!.Talk(messages, token, onLastShown);
    }
}
