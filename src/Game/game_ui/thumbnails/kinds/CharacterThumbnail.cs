/*
 * Shows a character's picture in a rarity frame, with element, role, level and evolution stars.
 * ThumbnailView calls Set, then SetLevel, then awaits Prepare, which loads the picture of the id
 * that Set stored.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Master;

namespace Orbelin.Client.Module.UI;

public sealed class CharacterThumbnail : EvolvingThumbnail
{
    public static readonly Template<CharacterThumbnail> Template = new(content => content.Framed(
        content.ElementBadge(),
        content.roleIconView = Skin.RoleIcon().OnThumbnail(116, 2, 42, 42),
        Skin.Stack(content.levelText = Skin.ThumbnailFigure(Anchor.BottomLeft, 0, 0)).OnThumbnail(10, 0, 140, 141),
        content.Stars(CharacterConstants.MaxEvolutionCount)));

    private const string CharacterThumbnailAtlasLoadPath =
        "Contents/Character/Thumbnail/CharacterThumbnail.spriteatlasv2";

    private UIText levelText = null!;
    private RoleIconView roleIconView = null!;

    public override uint Priority => 5;

    public uint? CharacterId { get; private set; }

    public Rarity Rarity { get; private set; }

    public Element Element { get; private set; }

    public uint? Evolution { get; private set; }

    /// <summary>
    /// The rarity comes from the caller because owned data carries its own; only the role is read
    /// from the master record here.
    /// </summary>
    public void Set(uint characterId, Rarity rarity, Element element, uint? evolution)
    {
        (CharacterId, Rarity, Element, Evolution) = (characterId, rarity, element, evolution);
        roleIconView.Set(RecordOf(characterId).Role);
        SetRarity(rarity);
        SetEvolution(evolution);
        SetElement(element);
        // The content is reused, so the level of the character before must go. A caller that wants
        // a level sets it after Set.
        SetLevel(null);
    }

    public void SetRarity(Rarity rarity) => SetFrameAndStars(rarity, socket: true);

    /// <summary>
    /// Only the label goes through the scaling format; the number is joined on behind it, outside
    /// the format.
    /// </summary>
    public void SetLevel(uint? level) => ShowFigure(
        levelText,
        level is null
            ? null
            : TextData.Format(TextData.Common.RichText_Scale85Format, TextData.Get(TextData.Product.Lv)) + level);

    public override Task Prepare() =>
        ShowPicture(
        CharacterId,
        id => (CharacterThumbnailAtlasLoadPath, $"{RecordOf(id).CharacterId}"),
        hidesBackground: true);

    /// <summary>
    /// Shared with ThumbnailView, which needs the rarity and element before it has a content to
    /// fill.
    /// </summary>
    internal static CharacterMaster.Record RecordOf(uint characterId) =>
        Found(CharacterMaster.GetRecordByCharacterId(characterId), characterId);
}
