/*
 * Shows a skill's picture out of the skill atlas. Set only stores the id; Prepare looks up the
 * record and hands the atlas path and sprite name to ShowPicture, so a new id needs another
 * Prepare.
 */
using Orbelin.Client.Master;

namespace Orbelin.Client.Module.UI;

public sealed class SkillThumbnail : ThumbnailContent
{
    public static readonly Template<SkillThumbnail> Template =
        new(content => Skin.Stack(content.ContentImage = ThumbnailContentImage.Template.Create()));

    private const string SkillThumbnailAtlasLoadPath = "Contents/Skill/Thumbnail/SkillThumbnail.spriteatlasv2";

    public override uint Priority => 5;

    public uint? SkillId { get; private set; }

    public void Set(uint skillId) => SkillId = skillId;

    public override Task Prepare() => ShowPicture(
        SkillId,
        id => (SkillThumbnailAtlasLoadPath, Found(SkillMaster.GetRecordBySkillId(id), id).SpriteName),
        hidesBackground: true);
}
