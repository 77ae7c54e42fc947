/*
 * Shows a staff picture with a message area and runs talks on it through a TalkFlow built from the
 * view's own controls. Setup has to come before Talk, which relies on the flow made there. It also
 * hides the message area before it awaits the picture, so no empty message shows during the load.
 */
using Modules.ExternalAssets;
using Modules.PatternTexture;

namespace Orbelin.Client.Tutorial;

/// <summary>A member of the guild's staff, at full height, with what they say.</summary>
public sealed partial class TutorialGuildStaff : Component
{
    public const string PatternTextureLoadPath = "Contents/GuildStaff/FullBody/101/101.asset";

    private PatternImage patternImage = null!;
    private CanvasGroup messageRoot = null!;
    private UIText messageText = null!;
    private TutorialObject? tutorialObject;
    private TalkFlow? flow;
    private bool initialize;

    public async Task Setup()
    {
        if (initialize)
        {
            return;
        }

        flow = new TalkFlow(this, messageRoot, messageText);
        tutorialObject = flow.Listen();
        messageRoot.Owner.SetActive(false);
        patternImage.PatternTexture =
            await ExternalAsset.LoadAsset<PatternTexture>(PatternTextureLoadPath, autoUnload: true)
            ?? throw new InvalidOperationException($"{PatternTextureLoadPath} could not be loaded.");
        patternImage.PatternName = "default";
        patternImage.SetNativeSize();
        // Set only after the load, so a Setup that throws leaves the view unready and the next
        // call goes through every step again.
        initialize = true;
    }

    public Task Talk(IReadOnlyList<string?>? messages, CancellationToken cancelToken)
    {
        var talk = flow!;
        if (messages is { Count: > 0 })
        {
            // Each talk fades in from nothing.
            messageRoot.Alpha = 0;
        }

        return talk.Talk(messages, cancelToken);
    }

    public void HideTalk()
    {
        messageText.text = "";
        messageRoot.Owner.SetActive(false);
    }
}
