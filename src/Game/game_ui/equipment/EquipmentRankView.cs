using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Utility;

namespace Orbelin.Client.Module.Equipment;

/// <summary>An equipment's rank, on a plate of the rank's colour.</summary>
public sealed class EquipmentRankView : Component
{
    public static readonly Template<EquipmentRankView> Template = new(view =>
        view.rankBackgroundImage = Skin.Tag(Skin.Text(TextData.Product.EquipmentRank)).Spaced(Gap.Small)
            .Containing(view.rankText = Skin.Number(TextSize.Note))
            .Configured(LightenLettering));

    private UIImage rankBackgroundImage = null!;
    private UIText rankText = null!;

    public void SetRank(uint equipmentId)
    {
        rankText.text = $"{EquipmentMaster.GetRecordByEquipmentId(equipmentId).OrThrow().Rank}";
        rankBackgroundImage.color = EquipmentUtility.GetRankColor(equipmentId);
    }

    // The ranks' colours run from pale to deep, and only outlined letters read on all of them.
    private static void LightenLettering(UIImage tag) =>
        Array.ForEach(tag.GetComponentsInChildren<UIText>(), text => text.Colored(Palette.Text).Outlined());
}
