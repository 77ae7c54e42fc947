/*
 * Builds the members tab and fills the view's fields on the way, which is why they can be declared
 * without a value. The grid lies on top, with the empty notice inside it, and the filter count and
 * the two buttons stand in a row below. The roots of the notice and of the count are kept because
 * UpdateScrollList switches them on and off.
 */
using Modules.TextData;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.Module.Window.CharacterDetail;

namespace Orbelin.Client.Scene.Citadel;

public sealed partial class CharacterView
{
    public static readonly Template<CharacterView> Template = new(view =>
    {
        // Only the templates are stored here; CharacterView gets its windows from them when it
        // opens one.
        view.characterDetailWindowTemplate = CharacterDetailWindow.Template;
        view.characterFilterWindowTemplate = CitadelCharacterFilterWindow.Template;
        view.characterSortWindowTemplate = CitadelCharacterSortWindow.Template;
        // Rows start 0.12 seconds apart and the cells within a row 0.05, so the second row sets
        // off between the third and the fourth cell of the first.
        return Skin.Column(
            Skin.List(
                    view.characterGridScrollView = new CharacterGridScrollView
                    {
                        GridLineElementCount = 6,
                        AnimationDelay = 0.12f,
                    },
                    CharacterGridScrollItemView.Template)
                .Containing(view.emptyMessage = Skin.EmptyNotice(TextData.Citadel.Character_EmptyMessage).Owner),
            Skin.Row(
                view.filterCountRoot = Skin.Plate(
                    Skin.Note(TextData.Citadel.Character_FilterCountLabel),
                    view.filterCountText = Skin.Number()),
                Skin.Spacer(),
                view.filterButton = Skin.Button(ButtonKind.Normal, TextData.Common.Filter, Glyph.Filter).Compact(),
                view.sortButton = Skin.Button(ButtonKind.Normal, TextData.Common.Sort, Glyph.Sort).Compact()));
    });
}
