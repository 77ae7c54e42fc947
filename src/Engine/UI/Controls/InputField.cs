/*
 * Handles the editing of the field: a TextEditor holds the text, caret and selection, and
 * composition holds what an input method has not finished. Changes come from code through Text, or
 * from the keyboard through OnKeyboard and OnFocusLost. These note the former text, change the
 * editor and call AfterEdit, which redraws and reports a real difference. New text passes through
 * Admit first, which applies Accepts and the limit.
 */
using System.Diagnostics.CodeAnalysis;
using R3;

namespace Engine;

/// <summary>One line of text that the player edits, with selection, the clipboard and input methods.</summary>
public partial class InputField : Control, IDragHandler, IKeyboardHandler
{
    private readonly Subject<string> valueChanged = new();
    private readonly Subject<string> editEnded = new();
    private readonly TextEditor editor = new();
    /// <summary>
    /// Null unless an input method has unfinished text; it is not part of Text.
    /// </summary>
    private InputEvent.TextComposing? composition;

    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            var former = Text;
            // Null counts as empty. Writing the same text returns early, since SetText would send
            // the caret to the end and drop the selection.
            if (former != (value ?? ""))
            {
                editor.SetText(Admit(value ?? "", keptLength: 0));
                AfterEdit(former);
            }
        }
    }

    /// <summary>In UTF-16 units; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Says which characters may be entered. Control characters never may.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public Observable<string> ValueChanged => valueChanged;

    /// <summary>The text, when the field loses the keyboard.</summary>
    public Observable<string> EditEnded => editEnded;

    public bool IsFocused { get; private set; }

    public int CaretPosition => editor.Caret;

    public int SelectionAnchorPosition => editor.Anchor;

    bool IDragHandler.AcceptsDrag => IsInteractable;

    bool IDragHandler.UsesDragThreshold => false;

    public void Focus()
    {
        if (IsActiveAndEnabled && IsInteractable && EventSystem.Current is { } system)
        {
            system.Focus = this;
            IsFocused = true;
            Refresh();
        }
    }

    /// <summary>
    /// Only gives up the system's focus. IsFocused, the composition and EditEnded are settled in
    /// OnFocusLost.
    /// </summary>
    public void Unfocus()
    {
        if (IsFocused)
        {
            EventSystem.Current?.Focus = null;
        }
    }

    /// <summary>
    /// Rounds down to a place where the caret can stand: -1 gives 0, and an index inside a
    /// surrogate pair gives its start.
    /// </summary>
    public void MoveCaret(int position, bool selects = false)
    {
        editor.MoveTo(position, selects);
        Refresh();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        // Needs IsFocused, so it follows Focus; if an unfocused field cannot take the focus, the
        // caret stays put.
        MoveCaretTo(pointer, selects: false);
    }

    public void OnDrag(PointerEvent pointer) => MoveCaretTo(pointer, selects: true);

    void IKeyboardHandler.OnKeyboard(InputEvent inputEvent)
    {
        var former = Text;
        switch (inputEvent)
        {
            case InputEvent.TextComposing composing:
                // An empty composition ends it without inserting anything.
                composition = composing.Text.Length > 0 ? composing : null;
                break;
            case InputEvent.TextTyped typed:
                composition = null;
                Insert(typed.Text);
                break;

            // While it composes, the keys belong to the input method.
            case InputEvent.KeyDown key when composition is null:
                Press(key.Key, key.Modifiers);
                break;
        }

        AfterEdit(former);
    }

    void IKeyboardHandler.OnFocusLost()
    {
        var former = Text;
        // Unfinished text is kept as if it had been typed. The state is cleared before AfterEdit
        // so that Refresh hides the marks, and EditEnded follows any ValueChanged.
        Insert(composition?.Text ?? "");
        (composition, IsFocused) = (null, false);
        Application.Host.EndTextInput();
        AfterEdit(former);
        editEnded.OnNext(Text);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    private void Press(Key key, KeyModifiers modifiers)
    {
        var (selects, isCommand) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Control));
        switch (key)
        {
            case Key.Left or Key.Right:
                editor.Step(forwards: key == Key.Right, selects);
                break;
            case Key.Home or Key.Up or Key.End or Key.Down:
                editor.MoveTo(key is Key.Home or Key.Up ? 0 : Text.Length, selects);
                break;
            case Key.Backspace or Key.Delete:
                editor.Erase(forwards: key == Key.Delete);
                break;
            // Both keys keep the edited text; Escape does not bring the former text back.
            case Key.Enter or Key.Escape:
                Unfocus();
                break;
            case Key.A when isCommand:
                editor.SelectAll();
                break;
            case Key.C when isCommand && editor.Selected.Length > 0:
                Application.Host.Clipboard = editor.Selected;
                break;
            case Key.X when isCommand && editor.Selected.Length > 0:
                Application.Host.Clipboard = editor.Selected;
                // Calls the editor directly, because Insert ignores empty text.
                editor.Replace("");
                break;
            case Key.V when isCommand:
                Insert(Application.Host.Clipboard);
                break;
        }
    }

    private void Insert(string text)
    {
        // The selection is about to be replaced, so its length is free again: with a limit of 5
        // and "llo" selected in "hello", 3 units fit. If nothing is admitted, the selection stays.
        if (Admit(text, Text.Length - editor.Selected.Length) is { Length: > 0 } admitted)
        {
            editor.Replace(admitted);
        }
    }

    private string Admit(string text, int keptLength)
    {
        // Dropping control characters keeps the text to one line: a pasted "a\nb" becomes "ab". A
        // character that would cross the limit is left out whole.
        var allowed = string.Concat(text.Where(c => !char.IsControl(c) && (Accepts?.Invoke(c) ?? true)));
        return CharacterLimit > 0 ? TextEditor.Truncate(allowed, CharacterLimit - keptLength) : allowed;
    }

    private void AfterEdit(string former)
    {
        // Runs even if the text is the same, as the caret or selection may have moved, and before
        // the event, so that subscribers find the field redrawn.
        Refresh();
        if (Text != former)
        {
            valueChanged.OnNext(Text);
        }
    }
}
