using Modules.TextData;
using Modules.UI;
using Modules.View;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EquipCharacterGridScrollElementView
    : ViewBase<EquipCharacterSelectWindow.WindowViewModel>, IGridElementView<EquipCharacterScrollData>
{
    public const float Size = 160;

    public static readonly Template<EquipCharacterGridScrollElementView> Template = new(cell => Skin.Stack(
            cell.thumbnailView = Skin.Thumbnail().Stretched(),
            cell.equipedMark = Skin.Selection().Containing(
                Skin.Tag(Skin.Text(TextData.Window.SelectEquipment_Equiped)).Floating(Anchor.Bottom)))
        .Sized(Size, Size));

    private ThumbnailView thumbnailView = null!;
    private EngineObject equipedMark = null!;
    private EquipCharacterScrollData? contentData;

    public void Initialize()
    {
        thumbnailView.OnClickAsObservable().Subscribe(_ => OnThumbnailClick()).AddTo(this);
        ViewModel.OnEquipedChangeAsObservable().Subscribe(_ => SetEquipMark()).AddTo(this);
    }

    public Task UpdateContents(EquipCharacterScrollData content)
    {
        contentData = content;
        SetEquipMark();
        return thumbnailView.SetCharacter(
            UserCharacterModel.Instance.GetCharacterByUniqueId(content.UserCharacterUniqueId)!);
    }

    private void SetEquipMark() => equipedMark.SetActive(
        contentData != null && contentData.UserCharacterUniqueId == ViewModel.EquipedUserCharacterId);

    private void OnThumbnailClick()
    {
        if (contentData != null)
        {
            ViewModel.RequestEquip(contentData.UserCharacterUniqueId);
        }
    }
}
