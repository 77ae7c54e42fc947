/*
 * Shows an enemy's picture with an element badge and a level, without the rarity frame or stars of
 * the other fighters. After Initialize, the owner calls Set, then SetLevel if a level is wanted,
 * then Prepare to load the picture.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Master;

namespace Orbelin.Client.Module.UI;

/// <summary>The view has no setter for an enemy: whoever shows one makes it and calls Initialize.</summary>
public sealed class EnemyThumbnail : ThumbnailContent
{
    public static readonly Template<EnemyThumbnail> Template = new(content => Skin.Stack(
        content.ContentImage = ThumbnailContentImage.Template.Create(),
        content.elementIconView = Skin.ElementIcon().OnThumbnail(1, 1, 46, 46),
        content.levelText = Skin.ThumbnailFigure(Anchor.BottomLeft, 10, 4)));

    private const string EnemyThumbnailAtlasLoadPath = "Contents/Enemy/Thumbnail/EnemyThumbnail.spriteatlasv2";

    private UIText levelText = null!;
    private ElementIconView elementIconView = null!;

    public override uint Priority => 5;

    public uint? EnemyId { get; private set; }

    public Element Element { get; private set; }

    public void Set(uint enemyId, Element element)
    {
        (EnemyId, Element) = (enemyId, element);

        // An enemy of no element leaves the badge as it was.
        if (element != Element.None)
        {
            elementIconView.Set(element);
        }

        // Clears the level left by the enemy before, so SetLevel has to follow Set.
        SetLevel(null);
    }

    public void SetLevel(uint? level) =>
        ShowFigure(levelText, level is null ? null : TextData.Get(TextData.Product.Lv) + level);

    /// <summary>
    /// Reads the id that Set stored, so Set comes first. The sprite is named after the record's id:
    /// enemy 205 takes the sprite "205" of the enemy atlas.
    /// </summary>
    public override Task Prepare() => ShowPicture(
        EnemyId,
        id => (EnemyThumbnailAtlasLoadPath, $"{Found(EnemyMaster.GetRecordByEnemyId(id), id).EnemyId}"),
        hidesBackground: true);
}
