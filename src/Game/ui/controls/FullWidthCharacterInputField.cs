namespace Modules.UI;

/// <summary>Repairs a composition that a keyboard inserts twice when a tap elsewhere commits it.</summary>
public sealed class FullWidthCharacterInputField : Component
{
    private InputField? inputField;
    private string prevText = "";
    private int pos;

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

    protected override void OnEnable()
    {
        base.OnEnable();
        inputField ??= GetComponent<InputField>();
        if (inputField is not { } field)
        {
            return;
        }

        // The field redraws its label whenever its text or caret changes, so nothing is left to refresh after the
        // frame's updates. The watch reports the state as it stands at once; only the changes after that move the
        // caret.
        Observable.EveryValueChanged(field, each => each.IsFocused, DisableToken)
            .Skip(1)
            .Subscribe(editing => OnFocusChanged(field, editing))
            .AddTo(this);
        Observable.EveryUpdate(DisableToken).Subscribe(_ => UpdateContents(field)).AddTo(this);
    }

    private static void OnFocusChanged(InputField field, bool editing)
    {
        if (editing)
        {
            field.MoveCaret(field.Text.Length, selects: true);
        }
    }

    private void UpdateContents(InputField field)
    {
        if (Input.WasPointerPressed)
        {
            field.Text = Repair(field.Text, prevText, pos);
        }

        (prevText, pos) = (field.Text, field.SelectionAnchorPosition);
    }
}
