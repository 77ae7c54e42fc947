using Extensions;
using Modules.ExternalAssets;
using Modules.PatternTexture;
using Orbelin.Client.Model;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Feature.NaviCharacter;

/// <summary>One of the guild's staff, with a word that suits the screen: Setup, await Load, then Talk.</summary>
public sealed partial class NaviCharacterController : Component
{
    private PatternImage naviCharacterImage = null!;
    private UIImage naviBackground = null!;
    private UIText naviCharacterText = null!;
    private string backgroundSpriteName = null!;
    private EngineObject speech = null!;

    /// <summary>0 while the guild has no staff.</summary>
    public uint CurrentStaffId { get; private set; }

    public TalkCategory Category { get; private set; }

    /// <summary>Draws a staff member anew.</summary>
    public void Setup(TalkCategory category) =>
        (Category, CurrentStaffId) = (category, GuildStaffModel.Instance.GetDisplayGuildStaffId());

    public Task Load() => Task.WhenAll(LoadNaviCharacter(), LoadNaviBackground());

    /// <summary>Without a line for the category, what was said before stays.</summary>
    public void Talk()
    {
        if (GuildStaffModel.Instance.GetTalk(CurrentStaffId, Category) is not { } talk)
        {
            return;
        }

        naviCharacterText.text = talk.Text;
        speech.SetActive(true);
        ShowFace(talk.Face);
    }

    private async Task LoadNaviCharacter()
    {
        naviCharacterImage.PatternTexture = await CommonAssetManager.Instance.GetGuildStaffAsset(CurrentStaffId);
        ShowFace(FaceType.Default);
    }

    private async Task LoadNaviBackground()
    {
        if (naviBackground.IsAlive() && backgroundSpriteName != "")
        {
            var path = $"Contents/Background/{backgroundSpriteName}";
            naviBackground.sprite = await ExternalAsset.LoadAsset<Sprite>(path, autoUnload: true);
            EngineUtility.SetActive(naviBackground, naviBackground.sprite != null);
        }
    }

    private void ShowFace(FaceType face)
    {
        naviCharacterImage.PatternName = FaceFileNameTable.GetValueOrDefault(face);
        naviCharacterImage.SetNativeSize();
    }
}
