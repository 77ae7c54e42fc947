/*
 * Common frame of the filter windows: the layout, the select-all and unselect buttons, and the
 * step from the toggles to a finished filter. Derived classes name their toggles and say how a
 * filter is copied, shown and read back. Build has to run before OnInitialize, as it creates the
 * buttons that are connected there.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Filter;

/// <summary>Lets the player choose what a list shows.</summary>
public abstract class FilterWindow<T> : OptionWindow<T>
    where T : class, new()
{
    private UIButton selectAllButton = null!;
    private UIButton unSelectButton = null!;

    /// <summary>The toggles of the criteria that allow several values.</summary>
    protected abstract IEnumerable<ToggleButton> MultiChoiceButtons { get; }

    protected override void OnInitialize()
    {
        selectAllButton.OnClick(RequestSelectAll);
        unSelectButton.OnClick(RequestUnSelect);
    }

    protected override T CreateDefault() => new();

    /// <summary>
    /// Changes only the toggles; edit takes their state when Apply reads them.
    /// </summary>
    protected virtual void RequestSelectAll() => MultiChoiceButtons.ForEach(toggle => toggle.Set(true));

    protected virtual void RequestUnSelect() => MultiChoiceButtons.ForEach(toggle => toggle.Set(false));

    /// <summary>
    /// What is shown is held against the filter as it was opened; the working copy takes it only when it goes back.
    /// </summary>
    protected override T? Apply()
    {
        // Read into a copy, so that a filter that is turned down leaves edit as it was.
        var shown = Copy(edit);
        ReadSelection(shown);
        if (!Accepts(shown))
        {
            return null;
        }

        // The toggles have not changed since the first read, so edit now holds what was accepted.
        ReadSelection(edit);
        return edit;
    }

    /// <summary>
    /// The criteria with several values share a well with the two buttons that act on them. Single
    /// choices get a second well, which is left out when there are none.
    /// </summary>
    protected EngineObject Build(Enum title, Entity[] multiChoices, Entity[] singleChoices, float width = 1840) =>
        Skin.Window(
            title: Skin.Heading(title),
            body: Skin.Column(
                Skin.Well(
                    [
                        .. multiChoices,
                        Skin.Row(
                                selectAllButton = Skin.Button(key: TextData.Common.SelectAll).Compact(),
                                unSelectButton = Skin.Button(key: TextData.Common.UnSelect).Compact())
                            .Aligned(Anchor.Right),
                    ])
                    .Spaced(Gap.Medium),
                singleChoices is [] ? null : Skin.Well(singleChoices).Spaced(Gap.Medium)),
            buttons: Skin.Row(
                closeButton = OptionLayout.CloseButton(),
                resetButton = OptionLayout.ResetButton(),
                applyButton = OptionLayout.ApplyButton()),
            size: new WindowSize(width),
            animation: animationController = Skin.WindowAnimation());
}
