using System.Diagnostics.CodeAnalysis;
using Constants;
using Extensions;

namespace Orbelin.Client;

/// <summary>A button with a caption and a click sound.</summary>
public class UIButton : Modules.UI.Extension.UIButton
{
    public enum UIButtonSe
    {
        None = 0,
        button_positive = 1,
        button_negative = 2,
        button_tab = 3,
    }

    private UIText? uiText;
    private UIButtonSe se;

    /// <summary>The caption; a button that is only a picture has none.</summary>
    public UIText? UIText
    {
        get => uiText;
        set => uiText = value;
    }

    public UIButtonSe Se
    {
        get => se;
        set => se = value;
    }

    [AllowNull]
    public string text
    {
        get => uiText!.text;
        set => uiText!.text = value;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnClick(OnClick);
    }

    /// <summary>Plays the click sound of <see cref="Se"/>.</summary>
    public void OnClick()
    {
        var sound = se switch
        {
            UIButtonSe.button_positive => Sounds.Se.button_positive,
            UIButtonSe.button_negative => Sounds.Se.button_negative,
            UIButtonSe.button_tab => Sounds.Se.button_tab,
            _ => Sounds.Se.None,
        };
        if (sound != Sounds.Se.None)
        {
            SoundPlayer.Se(sound).Forget();
        }
    }
}
