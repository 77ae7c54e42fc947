/*
 * Ties the keys of the built-in music and effects to the assets that SoundPlayer loads for them. A
 * key with no entry looks up as null, and the player then returns null without logging an error.
 */
using Orbelin.Client;

namespace Constants;

public static partial class Sounds
{
    public static readonly IReadOnlyDictionary<Bgm, SoundInfo> BgmDefine = new Dictionary<Bgm, SoundInfo>
    {
        [Bgm.bgm_title] = new("Bgm/bgm_title_i.asset", external: false),
    };

    /// <summary>
    /// Effects are loaded as AudioClip, so an entry with another kind of asset is logged as missing
    /// and stays silent.
    /// </summary>
    public static readonly IReadOnlyDictionary<Se, SoundInfo> SeDefine = new Dictionary<Se, SoundInfo>
    {
        [Se.button_positive] = new("Se/button_positive.mp3", external: false),
        [Se.button_negative] = new("Se/button_negative.mp3", external: false),
        [Se.button_footer] = new("Se/button_footer.mp3", external: false),
        [Se.button_num] = new("Se/button_num.mp3", external: false),
        [Se.button_tab] = new("Se/tab_button.mp3", external: false),
        [Se.button_list] = new("Se/button_list.mp3", external: false),
        [Se.window_open] = new("Se/window_open.mp3", external: false),
        [Se.window_close] = new("Se/window_close.mp3", external: false),
        [Se.volume_test] = new("Se/volume_test.mp3", external: false),
        [Se.title_start] = new("Se/title_start.mp3", external: false),
    };
}
