/*
 * Shows one language as a toggle and reports taps on it. Initialize fixes the language, its label
 * and the tap subscription; the owning window then moves the mark with Set and listens through
 * OnSelectionChangeAsObservable. The item does not decide which entry is on, so the owner has to
 * update the whole group after a pick.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Langage;

/// <summary>One language to pick.</summary>
public sealed class LangageSelectItem : Component
{
    public static readonly Template<LangageSelectItem> Template = new(item =>
    {
        item.toggleButton = ToggleButton.Create(null, null);
        item.labelText = item.toggleButton.Button.UIText!;
        return item.toggleButton;
    });

    private ToggleButton toggleButton = null!;
    private UIText labelText = null!;
    /// <summary>
    /// Null until the observable is first requested; taps before that are not reported.
    /// </summary>
    private Subject<Language>? onSelectionChange;
    private bool initialized;

    public Language Language { get; private set; }

    public bool IsOn => toggleButton.IsOn;

    public void Initialize(Language language)
    {
        if (initialized)
        {
            return;
        }

        // Set before the label, because GetLabelText switches on it.
        Language = language;
        labelText.text = GetLabelText();
        toggleButton.OnChangeAsObservable().Subscribe(_ => onSelectionChange?.OnNext(Language)).AddTo(this);
        initialized = true;
    }

    /// <summary>
    /// Changes the mark without notification, so the owner can call it while handling a pick
    /// without starting another.
    /// </summary>
    public void Set(bool state) => toggleButton.Set(state);

    /// <summary>Every tap is a pick, also that on the entry which is on.</summary>
    public Observable<Language> OnSelectionChangeAsObservable() => onSelectionChange ??= new();

    /// <summary>
    /// LangageSelectWindow makes an item for each value of the enum, so a new language needs a case
    /// here, or its item throws in Initialize.
    /// </summary>
    public string GetLabelText() => TextData.Get(Language switch
    {
        Language.Japanese => TextData.Common.Language_Japanese,
        Language.English => TextData.Common.Language_English,
        Language.Korean => TextData.Common.Language_Korean,
        Language.TraditionalChinese => TextData.Common.Language_TraditionalChinese,
        Language.SimplifiedChinese => TextData.Common.Language_SimplifiedChinese,
        Language.Spanish => TextData.Common.Language_Spanish,
        _ => throw new ArgumentOutOfRangeException(nameof(Language), Language, "There is no such language."),
    });
}
