/*
 * Builds the view's tree of shadow, background, content root and glow, and hands the view the
 * templates that its setters fill. No content is made here: CreateThumbnailContent puts each kind
 * under contentRoot when a setter first asks for it. The glow likewise stays a template reference
 * until SetGlow first turns it on.
 */
using Extensions;
using Modules.Particle;
using Modules.UI;

namespace Orbelin.Client.Module.UI;

public sealed partial class ThumbnailView
{
    public static readonly Template<ThumbnailView> Template = new(view =>
    {
        view.characterThumbnailTemplate = CharacterThumbnail.Template;
        view.itemThumbnailTemplate = ItemThumbnail.Template;
        view.equipmentThumbnailTemplate = EquipmentThumbnail.Template;
        view.skillThumbnailTemplate = SkillThumbnail.Template;
        view.actionPointThumbnailTemplate = ActionPointThumbnail.Template;
        // This one graphic group serves both the button's surface and the view, which later sets
        // its tint and raycast target in SetShadow.
        return (view.thumbnailButton = Skin.ThumbnailSurface(view.graphicGroup = new GraphicGroup()))
            .Sized(Skin.ThumbnailSize, Skin.ThumbnailSize)
            .Containing(
                view.shadowImage = Skin.ThumbnailShadow(),
                view.backgroundRoot = Skin.Slot(Skin.ThumbnailSize).Stretched(2),
                view.contentRoot = Skin.Stack().Stretched(),
                (view.glowEffectTemplate = new TemplateRef(Glow, Skin.Stack().Stretched())).Parent);
    });

    /// <summary>
    /// Loops until SetGlow hides it. Each spark grows from nothing to full size by 0.3 of its life,
    /// then shrinks back to nothing.
    /// </summary>
    private static Template<ParticlePlayer> Glow => new("Glow", player =>
        Skin.Stack(
                Skin.Selection().Configured(edge => edge.SetActive(true)),
                new ParticleSystem
                {
                    Loop = true,
                    Rate = 7,
                    Area = new Vector2(120),
                    Direction = 90,
                    Speed = (10, 30),
                    Lifetime = (0.7f, 1.2f),
                    Size = (24, 48),
                    SizeOverLife = [(0, 0), (0.3f, 1), (1, 0)],
                    Sprite = SkinArt.Picture("spark")!,
                })
            .Configured(_ => (player.activateOnPlay, player.EndActionType) = (true, EndActionType.Loop)));
}
