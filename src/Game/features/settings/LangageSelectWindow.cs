/*
 * Lets the player pick a language and applies it to the running game. Prepare builds one item per
 * enum value and marks the current language; a tap only moves the selection, through SetSelection.
 * Nothing changes until ChangeLanguage sets the language, loads its texts and reloads the scene.
 */
using Constants;
using Extensions;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Feature.Langage;

/// <summary>Switches the language, and has every screen built again in it.</summary>
public sealed partial class LangageSelectWindow : WindowBase
{
    private UIButton changeButton = null!;
    private UIButton closeButton = null!;
    private TemplateRef langageSelectItemTemplate = null!;
    private List<LangageSelectItem>? items;
    private Language selection;
    private bool initialized;

    protected override Task Prepare()
    {
        Initialize();
        var current = LangageManager.Instance.Current;
        selection = current;
        var languages = Enum.GetValues<Language>();
        // Prepare can run again on the same window, so the earlier items are deleted before new
        // ones are made.
        if (items is not null)
        {
            EngineUtility.DeleteEngineObject(items);
        }

        items = langageSelectItemTemplate.Instantiate<LangageSelectItem>(languages.Length)!;
        foreach (var (item, language) in items.Zip(languages))
        {
            item.Initialize(language);
            item.Set(language == current);
            item.OnSelectionChangeAsObservable().Subscribe(SetSelection).AddTo(this);
        }

        SetSelection(selection);
        return Task.CompletedTask;
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        changeButton.OnClick(ChangeLanguage);
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }

    /// <summary>
    /// Resetting all items keeps exactly one on, even when the tapped one was on already. The
    /// change button is enabled only for a language other than the current one.
    /// </summary>
    public void SetSelection(Language language)
    {
        selection = language;
        items!.ForEach(item => item.Set(item.Language == language));
        changeButton.interactable = language != LangageManager.Instance.Current;
    }

    /// <summary>
    /// The order matters: the texts load for the language just set, and cached scenes are dropped
    /// before the reload so that none returns in the old language. The loading scope blocks input
    /// until the method ends.
    /// </summary>
    public async Task ChangeLanguage()
    {
        using var loading = new LoadingScope(blockInput: true);
        LangageManager.Instance.SetLanguage(selection);
        await LangageManager.Instance.LoadTextData();
        await SceneManager.Instance.UnloadAllCacheScene().WaitAsync();
        Close(blockInput: true).Forget(this);
        SceneManager.Instance.Reload();
    }
}
