/*
 * Carries a draw from its request to its result and switches between the top, animation and result
 * pages. Initialize subscribes to the events that drive this: the view model's request starts
 * PlayGachaAnimate, the animation page's request calls ShowGachaResult, and the result page's
 * request calls ReturnToTopView. Limit breaks and evolutions reported along the way gather in two
 * dictionaries, which CharacterNotification empties once the results are shown. Prepare runs after
 * Initialize, at each visit, and always ends on the top page.
 */
using Constants;
using Extensions;
using Modules.ExternalAssets;
using Modules.InputControl;
using Modules.Sound;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Feature;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>The gacha scene's three pages, the whole of a draw, and the news of characters it made stronger.</summary>
public sealed partial class GachaView : ViewBase<GachaViewModel>
{
    private const string BackgroundLoadPath = "Contents/Background/bg_gacha.png";
    private const float MusicDuckSeconds = 0.8f;
    /// <summary>
    /// A share of the volume found when the draw starts, not a fixed level: 0.5 is lowered to 0.15.
    /// </summary>
    private const float MusicDuckRate = 0.3f;
    private const float NotificationPauseSeconds = 0.2f;

    private UIImage backgroundImage = null!;
    private GachaTopView topView = null!;
    private GachaAnimateView animateView = null!;
    private GachaResultView resultView = null!;
    private EngineObject magicCircleEffect = null!;
    private HeaderView headerView = null!;
    private FooterView footerView = null!;
    private GachaScreenCover screenCover = null!;
    /// <summary>
    /// Keyed by the character's unique id, so one that breaks its limit twice in a draw keeps its
    /// first place, holds the latest data and is told of once.
    /// </summary>
    private OrderedDictionary<ulong, UserCharacterData> limitBreakCharacters = null!;
    private OrderedDictionary<ulong, UserCharacterData> evolutionCharacters = null!;

    internal GachaTopView TopView => topView;

    internal GachaAnimateView AnimateView => animateView;

    internal GachaResultView ResultView => resultView;

    internal FooterView FooterView => footerView;

    private (ViewMode Mode, EngineObject[] Shown)[] Pages =>
    [
        (ViewMode.Top, [topView.Owner]),
        (ViewMode.Animate, [animateView.Owner, magicCircleEffect]),
        (ViewMode.Result, [resultView.Owner, magicCircleEffect]),
    ];

    public async Task Initialize()
    {
        limitBreakCharacters = [];
        evolutionCharacters = [];
        ViewModel.OnRequestDrawGachaAsObservable()
            .Subscribe(gachaId => PlayGachaAnimate(gachaId).Forget(this))
            .AddTo(this);
        animateView.OnReqestSetResultViewAsObservable()
            .Subscribe(_ => ShowGachaResult().Forget(this))
            .AddTo(this);
        resultView.OnReqestTopViewAsObservable()
            .Subscribe(_ => ReturnToTopView().Forget(this))
            .AddTo(this);
        screenCover.Initialize();
        var characters = UserCharacterModel.Instance;
        characters.OnLimitBreakAsObservable().Subscribe(OnCharacterLimitBreak).AddTo(this);
        characters.OnEvolutionAsObservable().Subscribe(OnCharacterEvolution).AddTo(this);
        await Task.WhenAll(topView.Initialize(), animateView.Initialize(), resultView.Initialize());
    }

    public async Task Prepare()
    {
        animateView.EnableSkip = true;
        // The top page is shown only when both the background and its own contents are ready.
        await Task.WhenAll(LoadBackground(), topView.Prepare());
        SetView(ViewMode.Top);
    }

    public void SetView(ViewMode mode)
    {
        // Objects that the new page shares are left out of the hiding. Going from Animate to
        // Result, the magic circle therefore stays active and does not kindle a second time. A
        // mode that is missing from Pages throws here.
        var shown = Pages.Single(page => page.Mode == mode).Shown;
        foreach (var each in Pages.SelectMany(page => page.Shown).Distinct().Except(shown))
        {
            each.SetActive(false);
        }

        foreach (var each in shown)
        {
            each.SetActive(true);
        }
    }

    public async Task LoadBackground() =>
        backgroundImage.sprite = await ExternalAsset.LoadAsset<Sprite>(BackgroundLoadPath, autoUnload: true);

    /// <summary>Draws behind the cover, then plays the animation over the results that it has built.</summary>
    public async Task PlayGachaAnimate(uint? gachaId)
    {
        if (gachaId is not { } id)
        {
            return;
        }

        // These are emptied before the draw, so that the notices afterwards tell only of
        // characters that this draw changed.
        limitBreakCharacters.Clear();
        evolutionCharacters.Clear();
        ViewModel.CurrentGachaId = id;
        var music = DuckMusic();
        using (new BlockInput())
        {
            // The page changes and the results load only once the cover is fully in, so neither is
            // seen.
            await screenCover.FadeIn();
            SetView(ViewMode.Animate);
            SetIgnoreAnimateContent(false);
            using (new LoadingScope(blockInput: true))
            {
                // Nothing was drawn: the game is on its way back to the title, and the cover stays up.
                if (ViewModel.DrawGacha() is not { } results)
                {
                    return;
                }

                animateView.SetResults(results);
                // The result page is filled while the cover is still up, because the animation
                // page asks for it during Play, with no loading step in between.
                await resultView.SetContents(results);
            }

            await screenCover.FadeOut();
        }

        // Input is locked until here, so only a return to the title can have left the scene: what was drawn is
        // granted, and the draw ends as one that failed does, with nothing played on a page no longer shown.
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        await animateView.Play();
        // Null means that no music was playing, so there is nothing to raise. Otherwise it returns
        // to the volume measured before it was lowered.
        if (music is { } ducked)
        {
            SoundManagement.Instance.FadeIn(ducked.Element, MusicDuckSeconds, ducked.Volume).Forget();
        }

        // ShowGachaResult has only switched the result page on; this call ends the changeover by
        // hiding the animation page.
        SetView(ViewMode.Result);
    }

    public async Task ShowGachaResult()
    {
        SetIgnoreAnimateContent(true);
        // Switched on directly rather than through SetView, which would hide the animation page
        // while it may still be playing.
        resultView.Owner.SetActive(true);
        resultView.Setup();
        await resultView.ShowContents();
        // Not awaited, so this method ends before the dialogs do; destroying the view keeps the
        // remaining ones from opening.
        CharacterNotification(DestroyToken).Forget(this);
    }

    /// <summary>Back to the page as it was before the draw.</summary>
    public async Task ReturnToTopView()
    {
        // Cleared before the cover fades in, so no gacha counts as current while the page changes.
        ViewModel.CurrentGachaId = null;
        using (new BlockInput())
        {
            await screenCover.FadeIn();
            SetView(ViewMode.Top);
            await screenCover.FadeOut();
        }
    }

    /// <summary>Shows or hides the bars, which the animation must not have over it.</summary>
    public void SetIgnoreAnimateContent(bool show)
    {
        headerView.Owner.SetActive(show);
        footerView.Owner.SetActive(show);
    }

    /// <summary>All limit breaks come first, then all evolutions, each character once.</summary>
    public async Task CharacterNotification(CancellationToken cancel)
    {
        // The loop runs over a copy, since it waits for a dialog at each step and an event
        // arriving meanwhile may change the dictionary, which would break a direct enumeration.
        foreach (var character in limitBreakCharacters.Values.ToArray())
        {
            await OpenNotification(
                TextData.Get(TextData.Gacha.CharacterLimitBreakTitle),
                TextData.Format(TextData.Gacha.CharacterLimitBreakMessage, NameOf(character)),
                Sounds.SeIds.character_limitbreak,
                cancel);
        }

        limitBreakCharacters.Clear();
        foreach (var character in evolutionCharacters.Values.ToArray())
        {
            await OpenNotification(
                TextData.Get(TextData.Gacha.CharacterEvolutionTitle),
                TextData.Format(TextData.Gacha.CharacterEvolutionMessage, NameOf(character)),
                Sounds.SeIds.character_evolution,
                cancel);
        }

        evolutionCharacters.Clear();
    }

    public void OnCharacterLimitBreak(UserCharacterData character) =>
        limitBreakCharacters[character.UniqueId] = character;

    public void OnCharacterEvolution(UserCharacterData character) =>
        evolutionCharacters[character.UniqueId] = character;

    private static string NameOf(UserCharacterData character) =>
        CharacterMaster.GetRecordByCharacterId(character.CharacterId).OrThrow().GetFullName();

    private static async Task OpenNotification(string title, string message, uint seId, CancellationToken cancel)
    {
        // Tested only before a dialog opens. After a cancellation the rest of the queue passes
        // through without showing anything, but a dialog that is already open is not closed by it.
        if (cancel.IsCancellationRequested)
        {
            return;
        }

        var dialog = CommonDialog.Create(
            CommonDialog.Type.Accept, title, message, CommonDialog.DefaultWidth, isGlobal: false)!;
        // The dialog's own opening sound is silenced because the notice plays its own instead.
        dialog.OpenSe = Sounds.Se.None;
        dialog.AcceptButton.text = TextData.Get(TextData.Common.Close);
        SoundPlayer.Se(seId).Forget();
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
        // Input stays blocked through the short pause, so a further tap after closing reaches
        // neither the page nor the next dialog.
        using (new BlockInput())
        {
            await Frame.Delay(NotificationPauseSeconds);
        }
    }

    /// <summary>Lowers the first music that plays, and tells what to bring it back to.</summary>
    private static (SoundElement Element, float Volume)? DuckMusic()
    {
        var sounds = SoundManagement.Instance;
        if (sounds.GetAllSounds(playing: true).FirstOrDefault(sound => sound.Type == SoundType.Bgm) is not { } music)
        {
            return null;
        }

        // Read before the fade begins, as it would otherwise return an already lowered value. The
        // music is kept playing at the end of the fade, so that the caller can raise the same
        // element again.
        var volume = music.Volume;
        sounds.FadeOut(music, MusicDuckSeconds, volume * MusicDuckRate, fadeEndStop: false).Forget();
        return (music, volume);
    }
}
