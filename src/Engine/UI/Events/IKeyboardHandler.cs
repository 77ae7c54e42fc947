namespace Engine;

/// <summary>Gets the keys and the typed text while it is the event system's <see cref="EventSystem.Focus"/>.</summary>
public interface IKeyboardHandler
{
    void OnKeyboard(InputEvent inputEvent);

    void OnFocusLost();
}
