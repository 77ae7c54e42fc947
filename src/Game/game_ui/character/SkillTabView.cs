/*
 * Lists a character's active, passive and role bonus skills and, for an owned character, offers to
 * raise one with an item. Initialize must come first, then a Setup, which stores the sorted
 * skills, then Prepare, which draws them through SetupContents. A press on the offer leads through
 * the confirm dialog to SkillLevelup, which ends in SetupContents again. Titles, rows, offer and
 * hit box share one parent, so their sibling indices decide the page's order.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Battle;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using static Constants.ItemConstants;
using static Constants.SkillConstants;

namespace Orbelin.Client.Module.Window.CharacterDetail;

/// <summary>A character's skills, and the offer to raise one of them at random.</summary>
public sealed partial class SkillTabView : Component
{
    /// <summary>
    /// The pause between the level-up sound and the dialog that names the raised skill.
    /// </summary>
    private const float LevelupSeconds = 0.8f;

    private EngineObject levelupRoot = null!;
    private UIImage levelupIconImage = null!;
    private UIButton levelupButton = null!;
    private EngineObject activeSkillTitleObject = null!;
    private EngineObject passiveSkillTitleObject = null!;
    private EngineObject roleBonusSkillTitleObject = null!;
    private TemplateRef skillInfoTemplate = null!;
    private EngineObject hitBoxObject = null!;
    private UIScrollView scrollView = null!;
    /// <summary>
    /// The rows now on the page, kept so that the next rebuild can delete them.
    /// </summary>
    private List<SkillInfoView> skillInfoViews = null!;
    private uint characterId;
    private UserCharacterData? userCharacterData;
    private List<SkillData> skills = null!;
    private SkillData[] roleBonusSkills = null!;
    private bool displayLevelup;

    /// <summary>
    /// Has no guard of its own and relies on the window to call it once: a repeat would register
    /// the press twice and lose track of the rows on view.
    /// </summary>
    public void Initialize()
    {
        skillInfoViews = [];
        levelupButton.OnClick(OpenSkillLevelupConfirmDialog);
    }

    public void Setup(UserCharacterData characterData)
    {
        userCharacterData = characterData;
        SetSkills(characterData.CharacterId, characterData.Skills);
        // Each Setup for an owned character turns the offer on again, so an earlier
        // SetDisplayLevelup(false) does not outlast it.
        displayLevelup = true;
    }

    /// <summary>Every skill at its highest level.</summary>
    public void Setup(uint characterId) => SetSkills(
        characterId,
        CharacterSkillMaster.GetRecordsByCharacterId(characterId)
            .Select(record => new SkillData(
                record.SkillId, SkillMaster.GetRecordBySkillId(record.SkillId).OrThrow().GetMaxLevel())));

    public void SetDisplayLevelup(bool display) => displayLevelup = display;

    public Task Prepare()
    {
        // 1 is the top of the page. It is set here and not in SetupContents, so a rebuild after a
        // level-up does not send the player back to the top.
        scrollView.ScrollRect.VerticalNormalizedPosition = 1;
        return SetupContents();
    }

    private static IEnumerable<SkillData> SortBySkillNumber(uint characterId, IEnumerable<SkillData> skills)
    {
        var records = CharacterSkillMaster.GetRecordsByCharacterId(characterId);
        // Skills numbered 3, 1 and 2 come out as 1, 2, 3. First throws for a skill that the
        // character's master records do not list.
        return skills.OrderBy(skill => records.First(record => record.SkillId == skill.SkillId).SkillNo);
    }

    private void SetSkills(uint id, IEnumerable<SkillData> own)
    {
        characterId = id;
        skills = [.. SortBySkillNumber(characterId, own)];
        roleBonusSkills = RoleBonus.GetRoleBonusSkills(characterId);
    }

    public async Task SetupContents()
    {
        // The sections take their places from index 0 first; the offer and then the hit box are
        // moved in front of them afterwards.
        await SetupSkillInfo(skills);
        if (userCharacterData != null && displayLevelup)
        {
            await SetupSkillLevelup(userCharacterData.Skills);
        }
        else
        {
            levelupRoot.SetActive(false);
        }

        // Runs after the offer has made itself first, so the order ends as hit box, offer,
        // sections.
        hitBoxObject.SetAsFirstSibling();
    }

    /// <summary>Each present section's title and then its rows, in the page's order from its first place.</summary>
    private Task SetupSkillInfo(IReadOnlyList<SkillData> shown)
    {
        skillInfoViews.ForEach(row => EngineUtility.SafeDelete(row));
        skillInfoViews.Clear();
        // All titles are hidden first because AddSection only ever shows one: a section that is
        // now empty would otherwise keep its title.
        activeSkillTitleObject.SetActive(false);
        passiveSkillTitleObject.SetActive(false);
        roleBonusSkillTitleObject.SetActive(false);

        // Counts across all sections. Two active skills and one passive give the active title 0,
        // its rows 1 and 2, the passive title 3 and its row 4; an empty section uses no place.
        var place = 0;
        var settings = new List<Task>();
        AddSection(activeSkillTitleObject, [.. shown.Where(skill => skill.Category == SkillCategory.Active)]);
        AddSection(passiveSkillTitleObject, [.. shown.Where(skill => skill.Category == SkillCategory.Passive)]);
        // These come from the role bonus and not from the character's own skills, and are listed
        // whatever their category.
        AddSection(roleBonusSkillTitleObject, roleBonusSkills);
        return Task.WhenAll(settings);

        void AddSection(EngineObject title, SkillData[] listed)
        {
            if (listed.Length == 0)
            {
                return;
            }

            title.SetActive(true);
            title.SiblingIndex = place++;
            foreach (var skill in listed)
            {
                var row = skillInfoTemplate.Instantiate<SkillInfoView>()!;
                // Started but not awaited, so every row gets its place at once while the icons
                // load together; the caller waits for them all through settings.
                settings.Add(row.SetSkill(skill));
                skillInfoViews.Add(row);
                row.Owner.SiblingIndex = place++;
            }
        }
    }

    private async Task SetupSkillLevelup(IReadOnlyCollection<SkillData> characterSkills)
    {
        var hasItem = UserContentsManager.Instance.Contains(ContentType.Consumable, SkillLevelupItemId, 1);
        var canGrow = characterSkills.Any(skill => !skill.IsMaxLevel);
        levelupRoot.SetAsFirstSibling();
        // The offer needs at least one item in hand and at least one skill below its highest
        // level.
        levelupRoot.SetActive(hasItem && canGrow);
        if (canGrow)
        {
            levelupIconImage.sprite =
                await CommonAssetManager.Instance.GetIconSprite(ContentType.Consumable, SkillLevelupItemId);
        }
    }

    /// <summary>
    /// Ends when the question closes, not when the skill has risen: the accept press starts
    /// SkillLevelup on its own, and refusing starts nothing.
    /// </summary>
    public async Task OpenSkillLevelupConfirmDialog()
    {
        var question = TextData.Format(
            TextData.Window.CharacterDetail_SkillLevelupConfirm_Message,
            TextData.Get(ItemMaster.GetRecordByItemId(SkillLevelupItemId).OrThrow().Name));
        var title = TextData.Get(TextData.Common.ConfirmTitle);
        var dialog = CommonDialog.Create(CommonDialog.Type.Default, title, question,
            CommonDialog.DefaultWidth, isGlobal: false)!;

        // The skill rises with the press, while the question is still closing.
        dialog.AcceptButton.OnClick(() => SkillLevelup().Forget(this));
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
    }

    private async Task SkillLevelup()
    {
        // The press comes from the offer, which is shown only for an owned character, so
        // userCharacterData is set. A null result means that no skill rose, and the page stays as
        // it is without sound or message.
        if (UserCharacterModel.Instance.SkillLevelup(userCharacterData!) is not { } raised)
        {
            return;
        }

        SoundPlayer.Se(Sounds.SeIds.citadel_skill_levelup).Forget();
        await Frame.Delay(LevelupSeconds);

        var name = TextData.Get(SkillMaster.GetRecordBySkillId(raised.SkillId).OrThrow().Name);
        await CommonDialog.Tell(
            TextData.Get(TextData.Window.CharacterDetail_SkillLevelupResult_Title),
            TextData.Format(TextData.Window.CharacterDetail_SkillLevelupResult_Message, name),
            isGlobal: false);
        // Also tests the offer again: it goes away if that was the last item or if no skill can
        // rise further.
        await SetupContents();
    }
}
