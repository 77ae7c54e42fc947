using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Module.UI;
using static Constants.SkillConstants;

namespace Orbelin.Client.Module.Window.CharacterDetail;

/// <summary>One skill at its level: what it does, what it costs and how long it rests.</summary>
public sealed partial class SkillInfoView : Component
{
    private ThumbnailView iconThumbnail = null!;
    private UIText nameText = null!;
    private UIText levelText = null!;
    private EngineObject bottomRoot = null!;
    private UIText useMpText = null!;
    private UIText coolTimeText = null!;
    private UIText descriptionText = null!;
    private SkillThumbnail? skillThumbnail;

    /// <summary>The icon is set by the first call: the tab makes new rows for every rebuild.</summary>
    public async Task SetSkill(SkillData skill)
    {
        var record = SkillMaster.GetRecordBySkillId(skill.SkillId).OrThrow();
        var level = skill.Level < record.GetMaxLevel() ? $"{skill.Level}" : TextData.Get(TextData.Common.Max);
        nameText.text = TextData.Get(record.Name);
        levelText.text = $"{TextData.Get(TextData.Product.Lv)} {level}";
        if (skill.Category == SkillCategory.Active)
        {
            SetActiveSkill(record.GetActiveSkill(skill.Level).OrThrow());
        }
        else if (skill.Category == SkillCategory.Passive)
        {
            SetPassiveSkill(record.GetPassiveSkill(skill.Level).OrThrow());
        }

        skillThumbnail ??= await iconThumbnail.SetSkill(skill.SkillId);
    }

    public void SetActiveSkill(ActiveSkillMaster.Record row) => Describe(row.Description, row.Mp, row.Cooldown);

    public void SetPassiveSkill(PassiveSkillMaster.Record row) => Describe(row.Description, mp: null, row.Cooldown);

    /// <summary>An empty label leaves its line too: a passive skill's cooldown starts where an active one's cost does.
    /// </summary>
    private static void ShowCost(UIText label, TextData.Window format, uint? cost)
    {
        label.text = cost is null ? "" : TextData.Format(format, cost);
        label.Owner.SetActive(cost is not null);
    }

    private void Describe(string? description, uint? mp, uint? cooldown)
    {
        descriptionText.text = TextData.Get(description);
        ShowCost(useMpText, TextData.Window.CharacterDetail_SkillMp, mp);
        ShowCost(coolTimeText, TextData.Window.CharacterDetail_SkillCoolTime, cooldown);
        bottomRoot.SetActive(cooldown is not null);
    }
}
