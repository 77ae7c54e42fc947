/*
 * Builds the window's object tree in three columns: figure, statuses and tabbed pages. Each
 * assignment inside the tree fills a field that the class's other methods use, so Setup and
 * Prepare need the template to have run. No character is known here; the name, the pictures and
 * the open tab are set later, in Prepare.
 */
using Modules.TextData;

namespace Orbelin.Client.Module.Window.CharacterDetail;

public sealed partial class CharacterDetailWindow
{
    public static readonly Template<CharacterDetailWindow> Template = new(window =>
        Skin.Window(
                title: Skin.Heading(TextData.Window.CharacterDetailTitle),
                body: Skin.Split(
                    window.Figure().Fixed(width: 540),
                    window.statusView = StatusView.Template.Create().Fixed(width: 420),
                    window.TabbedPages()),
                size: WindowSize.Widest,
                animation: window.animationController = Skin.WindowAnimation())
            .Containing(window.closeButton = Skin.CloseButton()));

    private EngineObject Figure() => Skin.Column(
        Skin.Stack(
                Skin.Glow(720),
                Skin.Icon(SkinArt.Picture("magic_circle"), 540).With(Turning()),
                illustrationImage = Skin.Icon(660))
            .Filling(),
        nameText = Skin.Heading().Centered(),
        Skin.Divider(),
        Skin.Row(Skin.Plate(elementIconView = Skin.ElementIcon())).Centered());

    private EngineObject TabbedPages() => Skin.Column(
        Skin.Tabs(
            skillTabButton = Skin.Tab(TextData.Window.CharacterDetailTabSkill, Glyph.Book),
            equipmentTabButton = Skin.Tab(TextData.Window.CharacterDetail_TabEquipment, Glyph.Equipment)),
        Skin.Pages(
            skillTabView = SkillTabView.Template.Create(),
            equipmentTabView = EquipmentTabView.Template.Create()));

    /// <summary>
    /// The turn runs from 0 at key 0 to -360 at key 90. Both are the same angle, so the loop
    /// restarts without a jump, and linear easing keeps the speed even across the seam.
    /// </summary>
    private static Animator Turning() => new()
    {
        Controller = [new AnimationClip("Turn").Rotation((0, 0), (90, -360, Ease.Linear)).Alpha((0, 0.45f)).Looping()],
    };
}
