/*
 * Shows one draw and sends its id to the view model's RequestDrawGacha when pressed. Initialize
 * hooks the press and SetContent supplies the draw; the list calls both before it shows the
 * button.
 */
using System.Globalization;
using Constants;
using Extensions;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>A draw on offer: its caption, its price and its note. A press asks for that draw.</summary>
public sealed partial class GachaButtonView : ViewBase<GachaViewModel>
{
    private UIButton button = null!;
    private UIText drawText = null!;
    private UIText priceText = null!;
    private UIText notesText = null!;
    private UIImage iconImage = null!;
    private EngineObject notesRoot = null!;
    private uint gachaId;
    private bool initialized;

    public UIButton Button => button;

    internal uint GachaId => gachaId;

    /// <summary>Hooks the press, once.</summary>
    public void Initialize()
    {
        // A second hook would make one press ask for the draw twice.
        if (initialized)
        {
            return;
        }

        // Reads the gachaId field at the press, not at the hooking, so a later SetContent
        // redirects the same handler.
        button.OnClick(() =>
        {
            SoundPlayer.Se(Sounds.SeIds.gacha_draw).Forget();
            ViewModel.RequestDrawGacha(gachaId).Forget(this);
        });
        initialized = true;
    }

    public async Task<bool> SetContent(uint gachaId, GachaPriceMaster.Record price)
    {
        this.gachaId = gachaId;
        var record = GachaMaster.GetRecordByGachaId(gachaId).OrThrow();
        // The texts are written only after the icon has loaded, so the button is incomplete until
        // this task ends.
        iconImage.sprite = await CommonAssetManager.Instance.GetIconSprite(price.ContentType, price.ContentId);
        drawText.text = TextData.Get(record.ButtonText);
        priceText.text = price.Amount.ToString(CultureInfo.InvariantCulture);
        notesText.text = TextData.Get(record.Notes);
        notesRoot.SetActive(!string.IsNullOrEmpty(record.Notes));
        return true;
    }
}
