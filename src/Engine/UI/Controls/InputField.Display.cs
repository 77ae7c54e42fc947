/*
 * Draws the field from the editor's text and selection, the composition and the focus. Refresh
 * sets the label's text first, because ShowMarks then measures that label's characters to place
 * the caret and the span. KeepInView slides the label afterwards, and OnLateUpdate blinks the
 * caret between refreshes.
 */
namespace Engine;

public partial class InputField
{
    private const float CaretWidth = 3;
    private const double BlinkSeconds = 0.53;

    private readonly InputMarks marks = new() { RaycastTarget = false };
    private float scroll;
    private double blinkStart;

    /// <summary>
    /// Shows the text. It is stretched over its parent and slides within it, so give that a <see cref="RectClip"/>.
    /// </summary>
    public Label? Label
    {
        get;
        init
        {
            field = value;
            if (value is not null)
            {
                (value.RichText, value.Wrap) = (false, false);
                // The marks are a child of the label, so they slide along with the text.
                value.Pivoted(Anchor.Center).Stretched().Containing(marks.Stretched());
                Refresh();
            }
        }
    }

    /// <summary>Its object is active while the field is empty.</summary>
    public Entity? Placeholder { get; init; }

    public Color SelectionColor { get; set; } = new(0.45f, 0.65f, 1, 0.4f);

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!IsFocused)
        {
            return;
        }

        // In each cycle of 1.06 seconds the caret shows for the first 0.53. ShowMarks restarts the
        // cycle, so the caret is visible right after an edit or a move.
        marks.ShowsCaret = (Time.UnscaledElapsed - blinkStart) % (2 * BlinkSeconds) < BlinkSeconds;
        if (!IsInteractable)
        {
            Unfocus();
        }
    }

    private void MoveCaretTo(PointerEvent pointer, bool selects)
    {
        if (IsFocused && composition is null && Label is { } label)
        {
            var x = label.Transform.ScreenToLocal(pointer.Position).X;
            // The stop nearest to the pointer wins, so a press on the right half of a character
            // puts the caret after it.
            MoveCaret(editor.Stops.MinBy(stop => Math.Abs(label.GetCharacterRect(stop).X - x)), selects);
        }
    }

    private void Refresh()
    {
        var (start, end) = (editor.SelectionStart, editor.SelectionEnd);
        // The composition replaces the selection on screen only; the editor keeps its text. With
        // "abcd", "bc" selected and "x" composed, the label shows "axd".
        var shown = composition is null ? Text : Text[..start] + composition.Text + Text[end..];
        Placeholder?.EnsureObject().SetActive(shown.Length == 0);
        if (Label is not { } label)
        {
            return;
        }

        label.Text = shown;
        marks.Enabled = IsFocused;
        if (!IsFocused)
        {
            scroll = 0;
            label.Transform.AnchoredPosition = Vector2.Zero;
        }
        else if (composition is { Text.Length: var length })
        {
            ShowMarks(label, start + Math.Clamp(composition.Caret, 0, length), start, start + length);
        }
        else
        {
            ShowMarks(label, editor.Caret, start, end);
        }
    }

    private void ShowMarks(Label label, int caretIndex, int start, int end)
    {
        var caret = label.GetCharacterRect(caretIndex) with { Width = CaretWidth };
        var span = caret with { X = label.GetCharacterRect(start).X };
        span = span with { Width = label.GetCharacterRect(end).X - span.X };

        // Unfinished text is underlined, a selection highlighted.
        marks.Span = composition is null ? (span, SelectionColor) : (span with { Height = CaretWidth }, label.Color);
        marks.Caret = (caret, label.Color);
        blinkStart = Time.UnscaledElapsed;
        KeepInView(label, caret);
        // Comes after KeepInView, whose slide changes where the caret lies on the screen.
        Application.Host.BeginTextInput(label.Transform.LocalToScreen(caret));
    }

    private void KeepInView(Label label, Rect caret)
    {
        var view = label.Transform.Rect;
        var textEnd = label.GetCharacterRect(label.Text.Length).X + CaretWidth;
        // Leaves no gap at the right after a deletion: with the view ending at 50 and the text at
        // 80, scroll is at least -30. The next line then brings the caret inside both edges, and
        // text that fits goes back to 0.
        scroll = Math.Max(scroll, Math.Min(0, view.XMax - textEnd));
        scroll = Math.Min(Math.Max(scroll, view.X - caret.X), view.XMax - caret.XMax);
        scroll = label.PreferredWidth + CaretWidth < view.Width ? 0 : scroll;
        label.Transform.AnchoredPosition = new Vector2(scroll, 0);
    }
}
