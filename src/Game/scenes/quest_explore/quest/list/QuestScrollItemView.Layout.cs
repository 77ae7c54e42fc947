/*
 * Builds a quest's row: the board picture, then a column with the name, a line for the cost and
 * marks, and an optional further line. A derived template calls Build, which fills the fields that
 * Initialize, SetContents and LoadBoard need.
 */
using Modules.TextData;
using Orbelin.Client.Feature.Animation;
using Orbelin.Client.Module.ImageSpriteLoader;

namespace Orbelin.Client.Scene.Quest;

public abstract partial class QuestScrollItemView
{
    /// <param name="beside">What follows the cost.</param>
    /// <param name="beneath">A further line.</param>
    protected Entity Build(float height, Entity? beside = null, Entity? beneath = null)
    {
        button = Skin.RowButton(
            Skin.Framed(Skin.Picture().With(boardLoader = new ImageSpriteLoader())).Fixed(176, height - Gap.Wide),
            Skin.Column(
                    questNameText = Skin.Strong().OneLine(),
                    Skin.Row(
                        Skin.Amount(Skin.Icon(Glyph.ActionPoint, IconSize.Small), actionPointText = Skin.Number()),
                        Skin.Spacer(),
                        beside,
                        newIcon = Skin.Tag(Skin.Text(TextData.Quest.NewMark), Palette.Loss).Owner),
                    beneath)
                .Spaced(Gap.Small).Share());
        // The wrapper around the button carries the enter animation, so the component is looked up
        // on the row.
        var row = Skin.EnteringListItem(height, button);
        enterAnimation = row.GetComponent<ListItemEnterAnimation>()!;
        return row.Fixed(height: height);
    }
}
