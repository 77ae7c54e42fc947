/*
 * Holds one row of the member grid and passes the grid's calls on to its cells. SetViewModel must
 * come before the cells are created, because OnCreateElement hands the stored view model to each
 * of them. For the entrance the row adds a delay per cell, so that neighbours follow one another.
 */
using Extensions;
using Modules.UI;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>A row of members.</summary>
public sealed class CharacterGridScrollItemView
    : EmptyCellGridScrollItem<CharacterScrollData, CharacterGridScrollElementView>
{
    public static readonly Template<CharacterGridScrollItemView> Template = new(row =>
    {
        // Replaces the field's default of 0.25: in a row that starts at 0.24 seconds, the cells
        // start at 0.24, 0.29, 0.34 and so on.
        row.animationDelay = 0.05f;
        return Skin.GridRow(row, CharacterGridScrollElementView.Template, Skin.ThumbnailSize);
    });

    /// <summary>Seconds between the entrances of neighbouring cells.</summary>
    private float animationDelay = 0.25f;
    private CitadelViewModel viewModel = null!;

    public void SetViewModel(CitadelViewModel viewModel) => this.viewModel = viewModel;

    public void PrepareEnter() => Elements.ForEach(cell => cell.PrepareEnter());

    internal void SkipEnterAnimation() => Elements.ForEach(cell => cell.SkipEnterAnimation());

    /// <summary>
    /// Ends when the last cell has arrived: with six cells and no delay, that one starts at 0.25
    /// seconds and takes 0.2 more.
    /// </summary>
    public Task PlayEnterAnimation(float delay) =>
        Task.WhenAll(Elements.Select((cell, index) => cell.PlayEnterAnimation(delay + (index * animationDelay))));

    protected override void OnCreateElement(CharacterGridScrollElementView element) => element.Initialize(viewModel);

    protected override Task UpdateContents(
        int index,
        CharacterScrollData content,
        CharacterGridScrollElementView element,
        CancellationToken cancelToken) => element.UpdateContents(content);

    /// <summary>
    /// Tells the base class which contents count as members; one with a null id is an empty cell.
    /// </summary>
    protected override bool IsFilled(CharacterScrollData content) => content.UserCharacterUniqueId is not null;
}
