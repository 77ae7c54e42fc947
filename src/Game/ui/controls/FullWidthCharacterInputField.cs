namespace Modules.UI;

/// <summary>Repairs a composition that a keyboard inserts twice when a tap elsewhere commits it.</summary>
public sealed class FullWidthCharacterInputField : Component
{
    private InputField? inputField;
    private string prevText = "";
    private int pos;
    private bool wasFocused;

    /// <param name="text">The text after the tap.</param>
    /// <param name="before">The text a frame earlier, without the composition.</param>
    /// <param name="caret">The caret then, which stood after the composition.</param>
    internal static string Repair(string text, string before, int caret)
    {
        var added = text.Length - before.Length;
        var tail = before.Length == 0 ? 0 : (text.Length - (2 * caret) + before.Length) / 2;
        var start = before.Length - tail;
        if (added < 2 || added % 2 != 0 || tail < 0 || start < 0)
        {
            return text;
        }

        var half = added / 2;
        return text.Substring(start, half) == text.Substring(start + half, half) ? text.Remove(start, half) : text;
    }

    // Each enabling watches the field afresh, so a field that is already being edited gets its caret moved again.
    protected override void OnEnable()
    {
        inputField ??= GetComponent<InputField>();
        wasFocused = false;
    }

    protected override void OnUpdate()
    {
        if (inputField is null)
        {
            return;
        }

        if (inputField.IsFocused && !wasFocused)
        {
            inputField.MoveCaret(inputField.Text.Length, selects: true);
        }

        if (Input.WasPointerPressed)
        {
            inputField.Text = Repair(inputField.Text, prevText, pos);
        }

        (prevText, pos, wasFocused) = (inputField.Text, inputField.SelectionAnchorPosition, inputField.IsFocused);
    }
}
