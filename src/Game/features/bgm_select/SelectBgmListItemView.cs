/*
 * Shows one track as a row in SelectBgmWindow. Setup fills in the name and the state of the
 * switch, and the two buttons then report to whoever listens. A tap on the switch changes only the
 * row's own Enable, and a tap on the preview button only sends a request; the window does the
 * playing and the storing. The icons follow what BgmManager says is playing.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Feature.SelectBgm;

/// <summary>One track: its switch, kept here until the window closes, and a button to listen to it.</summary>
public sealed partial class SelectBgmListItemView : Component
{
    private UIText bgmName = null!;
    private UIButton toggleButton = null!;
    private UIButton previewButton = null!;
    private UIImage toggleButtonImage = null!;
    private UIImage previewIcon = null!;
    private UIImage stopIcon = null!;
    private Sprite? enableSprite;
    private Sprite? disableSprite;
    private Subject<uint?>? onRequestPreview;
    private Subject<Unit>? onStatusChange;
    private bool initialized;

    public uint BgmId { get; private set; }

    public bool Enable { get; private set; }

    public void Setup(uint bgmId)
    {
        Initialize();
        bgmName.text = TextData.Get(BgmMaster.GetRecordByBgmId(bgmId).OrThrow().Name);
        BgmId = bgmId;
        // The manager lists the tracks that are switched off, so a track missing from DisableBgms
        // starts as enabled.
        Enable = !BgmManager.Instance.DisableBgms!.Contains(bgmId);
        UpdateContents();
    }

    public void UpdateContents()
    {
        toggleButtonImage.sprite = Enable ? enableSprite : disableSprite;
        var playing = BgmManager.Instance.IsPlaying(BgmId);
        stopIcon.Owner.SetActive(playing);
        previewIcon.Owner.SetActive(!playing);
    }

    /// <summary>An id asks to hear that track; none asks to go back to what played before.</summary>
    public Observable<uint?> OnRequestPreviewAsObservable() => onRequestPreview ??= new();

    public Observable<Unit> OnStatusChangeAsObservable() => onStatusChange ??= new();

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        // Music started by another row also redraws this one, which is how its stop icon turns
        // back into the preview icon.
        BgmManager.Instance.OnBgmChangedAsObservable().Subscribe(_ => UpdateContents()).AddTo(this);
        previewButton.OnClick(OnPreviewButtonClick);
        toggleButton.OnClick(OnToggleButtonClick);
        initialized = true;
    }

    /// <summary>
    /// If this track is the one being heard, null goes out and the window returns to the earlier
    /// music.
    /// </summary>
    public void OnPreviewButtonClick() =>
        onRequestPreview?.OnNext(BgmManager.Instance.IsPlaying(BgmId) ? null : BgmId);

    public void OnToggleButtonClick()
    {
        // Flipped before the signal, so that a listener reads the new value.
        Enable = !Enable;
        UpdateContents();
        onStatusChange?.OnNext(Unit.Default);
    }
}
