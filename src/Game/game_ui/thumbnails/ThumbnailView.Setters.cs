using Constants;
using Extensions;
using Orbelin.Client.Data;

namespace Orbelin.Client.Module.UI;

// Every setter fills its content before it waits for the picture, so a slow one cannot undo a later one.
public sealed partial class ThumbnailView
{
    public async Task<CharacterThumbnail> SetCharacter(uint characterId) =>
        await SetCharacter(characterId, CharacterThumbnail.RecordOf(characterId).Rarity, null, null);

    public Task<CharacterThumbnail> SetCharacter(UserCharacterData data) =>
        SetCharacter(data.CharacterId, data.Rarity, data.Level, data.Evolution);

    /// <summary>An unknown character leaves the view empty, rather than showing the one before.</summary>
    public async Task<CharacterThumbnail> SetCharacter(
        uint characterId,
        Rarity rarity,
        uint? level,
        uint? evolution)
    {
        Empty();
        var element = CharacterThumbnail.RecordOf(characterId).Element;
        return await Fill(characterThumbnailTemplate, content =>
        {
            content.Set(characterId, rarity, element, evolution);
            content.SetLevel(level);
        });
    }

    /// <summary>The owned count is not shown.</summary>
    public Task<ItemThumbnail> SetItem(UserItemData data) => SetItem(data.ContentId);

    public Task<ItemThumbnail> SetItem(uint itemId) => SetItem(itemId, amount: null);

    /// <summary>A click opens the item's details, until <see cref="ItemThumbnail.SetDetail"/> says otherwise.</summary>
    public Task<ItemThumbnail> SetItem(uint itemId, uint? amount) => Show(itemThumbnailTemplate, content =>
    {
        content.Set(itemId);
        content.SetAmount(amount);
    });

    public Task<EquipmentThumbnail> SetEquipment(uint equipmentId) =>
        Show(equipmentThumbnailTemplate, content => content.Set(equipmentId, evolution: null));

    /// <param name="detail">Whether a click opens the equipment's details.</param>
    public Task<EquipmentThumbnail> SetEquipment(UserEquipmentData userEquipment, bool detail) =>
        Show(equipmentThumbnailTemplate, content =>
        {
            content.Set(userEquipment.EquipmentId, userEquipment.Evolution);
            content.SetUserEquipment(userEquipment);
            content.SetDetail(detail);
        });

    public Task<SkillThumbnail> SetSkill(uint skillId) =>
        Show(skillThumbnailTemplate, content => content.Set(skillId));

    /// <summary>Shows no amount: <see cref="ActionPointThumbnail.SetAmount"/> gives it one afterwards.</summary>
    public Task<ActionPointThumbnail> SetActionPoint() => Show(actionPointThumbnailTemplate, _ => { });

    private Task<T> Show<T>(Template<T> template, Action<T> fill)
        where T : ThumbnailContent, new()
    {
        Empty();
        return Fill(template, fill);
    }

    /// <summary>Makes the kind's content if need be, shows it, fills it and loads its picture.</summary>
    private async Task<T> Fill<T>(Template<T> template, Action<T> fill)
        where T : ThumbnailContent, new()
    {
        var content = CreateThumbnailContent(template);
        EngineUtility.SetActive(content, true);
        fill(content);
        await content.Prepare();
        return content;
    }
}
