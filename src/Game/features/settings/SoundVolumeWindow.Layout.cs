/*
 * Builds the volume window: one row each for master, music and effects, and a test button beside
 * the close button. Volume makes each row and hands its slider back through an out parameter,
 * which fills the window's field in the same call that places the row.
 */
using System.Globalization;
using Modules.TextData;

namespace Orbelin.Client.Feature.SoundVolume;

public sealed partial class SoundVolumeWindow
{
    public static readonly Template<SoundVolumeWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Window.SoundVolumeWindow_Title),
            body: Skin.Column(
                Volume(Glyph.Sound, TextData.Window.SoundVolumeWindow_Label_Master, out window.masterVolumeSlider),
                Volume(Glyph.Music, TextData.Window.SoundVolumeWindow_Label_Bgm, out window.bgmVolumeSlider),
                Volume(Glyph.Power, TextData.Window.SoundVolumeWindow_Label_Se, out window.seVolumeSlider)),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.seVolumeTestButton =
                    Skin.Button(ButtonKind.Normal, TextData.Window.SoundVolumeWindow_TestButton, Glyph.Play).Silent()),
            size: WindowSize.Medium,
            animation: window.animationController = Skin.WindowAnimation()));

    /// <summary>
    /// The caption and number have fixed widths, 200 and 64, and the slider takes the rest, so the
    /// three rows line up and do not shift as the digits change.
    /// </summary>
    private static EngineObject Volume(Glyph glyph, Enum caption, out UISlider slider)
    {
        var number = Skin.Number().Fixed(width: 64);
        slider = Skin.Slider();
        (slider.Slider.MaxValue, slider.Slider.WholeNumbers) = (SliderScale, true);
        // Prepending the slider's current value fills in the number at once; without it the text
        // would wait for the first change. Values are whole, so 7 shows as "7".
        slider.Slider.ValueChanged.Prepend(slider.value)
            .Subscribe(value => number.text = value.ToString(CultureInfo.InvariantCulture));
        return Skin.Well(Skin.Row(Skin.Icon(glyph), Skin.Strong(caption).Fixed(width: 200), slider.Share(), number));
    }
}
