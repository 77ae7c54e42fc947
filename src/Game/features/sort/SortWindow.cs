/*
 * Lays out a sort window and carries the direction between the sort data and a SortOrderView.
 * OnInitialize readies that view, UpdateContents shows the direction held in edit, and
 * ReadSelection writes the toggled one back. Build creates the view, so it must run before the
 * others.
 */
using Modules.TextData;
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Feature.Sort;

/// <summary>Lets the player choose a list's key and direction. This level sees to the direction.</summary>
public abstract class SortWindow<T> : OptionWindow<T>
    where T : SortData, new()
{
    private SortOrderView sortOrder = null!;

    protected override void OnInitialize() => sortOrder.Initialize();

    protected override T CreateDefault() => new();

    protected override void UpdateContents() => sortOrder.SetSortOrder(edit.OrderType);

    protected override void ReadSelection(T into) =>
        into.OrderType = sortOrder.GetSortOrderTypeToggleButtonTable().Selection;

    /// <summary>
    /// Subclasses pass their key toggles in display order. They go three to a row, so the five
    /// character keys fill one row and leave two in the next.
    /// </summary>
    protected EngineObject Build(params IEnumerable<Entity> keys) => Skin.Window(
        title: Skin.Heading(TextData.Common.Sort),
        body: Skin.Column(
                Skin.Section(
                    TextData.Common.SortType,
                    Skin.Grid(384, Skin.TargetSize, columns: 3).Containing(keys)),
                sortOrder = SortOrderView.Template.Create())
            .Spaced(Gap.Large),
        buttons: Skin.Row(
            closeButton = OptionLayout.CloseButton(),
            resetButton = OptionLayout.ResetButton(),
            applyButton = OptionLayout.ApplyButton()),
        size: WindowSize.Large,
        animation: animationController = Skin.WindowAnimation());
}
