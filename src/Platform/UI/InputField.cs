namespace Wardex.Platform;

/// <summary>
/// A one-line text entry. A press on it (or <see cref="Focus"/>) gives it the keyboard: typed and pasted
/// text goes in at the caret (replacing a selection, up to <see cref="CharacterLimit"/>), Backspace and
/// Delete remove, the arrows, Home and End move the caret (with Shift they select), Ctrl+A selects all,
/// Enter submits and ends the edit, the back key or a press elsewhere ends it. Its text shows in
/// <see cref="TextLabel"/> as typed (no markup), and <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable
{
    string text = "";
    int characterLimit;
    int caret;
    int anchor;
    Label? textLabel;
    Label? placeholder;

    public UIEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>The edit ended (Enter, the back key, a press elsewhere, the field hidden).</summary>
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Enter was pressed.</summary>
    public UIEvent<string> OnSubmit { get; private set; } = new();

    public Label? TextLabel
    {
        get => textLabel;
        set
        {
            textLabel = value;
            if (value != null)
                value.RichTextEnabled = false;
            Refresh();
        }
    }

    public Label? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Refresh();
        }
    }

    /// <summary>The text. Setting it cuts it to the limit, puts the caret at its end and reports the change.</summary>
    public string Text
    {
        get => text;
        set => SetText(Clean(value ?? ""), value?.Length ?? 0, notify: true);
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            if (characterLimit > 0 && text.Length > characterLimit)
                SetText(text[..characterLimit], caret, notify: true);
        }
    }

    public bool IsFocused => Host?.UI.Focused == this;

    public int CaretPosition => caret;

    public int SelectionStart => Math.Min(caret, anchor);

    public int SelectionEnd => Math.Max(caret, anchor);

    public bool HasSelection => caret != anchor;

    /// <summary>Takes the keyboard, with the caret at the end of the text.</summary>
    public void Focus()
    {
        if (!IsInteractable || !IsActiveAndEnabled)
            return;
        Host?.UI.SetFocus(this);
    }

    /// <summary>Ends the edit (the keyboard goes to nobody).</summary>
    public void Unfocus()
    {
        if (IsFocused)
            Host?.UI.SetFocus(null);
    }

    public void SelectAll()
    {
        anchor = 0;
        caret = text.Length;
    }

    /// <summary>Where the caret (or another index of the text) stands, across the text label's frame.</summary>
    public float CaretX(int index)
    {
        if (textLabel == null)
            return 0;
        ITextMeasurer m = textLabel.Measurer;
        float size = textLabel.FontSize * textLabel.FitScale;
        float width = 0, total = 0;
        for (int i = 0; i < text.Length; i++)
        {
            float advance = m.Advance(text[i], size);
            if (i < index)
                width += advance;
            total += advance;
        }
        float offset = (textLabel.Element.Width - total) * textLabel.Alignment.ToFraction().X;
        return MathF.Max(0, offset) + width;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable)
            return;
        bool wasFocused = IsFocused;
        Focus();
        if (wasFocused || textLabel != null)
            caret = anchor = IndexAt(e.Position);
    }

    internal void FocusGained()
    {
        caret = anchor = text.Length;
        Refresh();
    }

    internal void FocusLost()
    {
        anchor = caret;
        Refresh();
        OnEndEdit.Invoke(text);
    }

    internal void ProcessKeyboard(InputState input)
    {
        bool shift = input.GetKey(DeviceKey.Shift);
        bool control = input.GetKey(DeviceKey.Control);
        IReadOnlyList<int> typed = input.TypedText;
        if (typed.Count > 0 && !control)
            InsertTyped(typed);
        if (control && input.GetKeyDown(DeviceKey.A))
            SelectAll();
        if (input.GetKeyDown(DeviceKey.Backspace))
            DeleteBack();
        if (input.GetKeyDown(DeviceKey.Delete))
            DeleteForward();
        if (input.GetKeyDown(DeviceKey.Left))
            MoveCaret(HasSelection && !shift ? SelectionStart : caret - 1, shift);
        if (input.GetKeyDown(DeviceKey.Right))
            MoveCaret(HasSelection && !shift ? SelectionEnd : caret + 1, shift);
        if (input.GetKeyDown(DeviceKey.Home))
            MoveCaret(0, shift);
        if (input.GetKeyDown(DeviceKey.End))
            MoveCaret(text.Length, shift);
        if (input.GetKeyDown(DeviceKey.Enter))
        {
            OnSubmit.Invoke(text);
            Unfocus();
        }
        else if (input.GetKeyDown(DeviceKey.Back))
        {
            Unfocus();
        }
    }

    internal override void AttachTo(UIElement element, bool copied)
    {
        base.AttachTo(element, copied);
        if (copied)
        {
            if (textLabel != null && !SameTree(textLabel.SceneObject, SceneObject))
                textLabel = null;
            if (placeholder != null && !SameTree(placeholder.SceneObject, SceneObject))
                placeholder = null;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    void InsertTyped(IReadOnlyList<int> typed)
    {
        Span<char> pair = stackalloc char[2];
        var inserted = new System.Text.StringBuilder(typed.Count);
        for (int i = 0; i < typed.Count; i++)
        {
            int written = new System.Text.Rune(typed[i]).EncodeToUtf16(pair);
            inserted.Append(pair[..written]);
        }
        Insert(inserted.ToString());
    }

    void Insert(string value)
    {
        value = Clean(value);
        int start = SelectionStart, end = SelectionEnd;
        int room = characterLimit > 0 ? characterLimit - (text.Length - (end - start)) : int.MaxValue;
        if (room <= 0 && end == start)
            return;
        if (value.Length > room)
            value = value[..Math.Max(0, room)];
        if (value.Length > 0 && char.IsHighSurrogate(value[^1]))
            value = value[..^1];
        SetText(text[..start] + value + text[end..], start + value.Length, notify: true);
    }

    void DeleteBack()
    {
        if (HasSelection)
        {
            Insert("");
            return;
        }
        if (caret == 0)
            return;
        int from = caret - 1;
        if (from > 0 && char.IsLowSurrogate(text[from]) && char.IsHighSurrogate(text[from - 1]))
            from--;
        SetText(text[..from] + text[caret..], from, notify: true);
    }

    void DeleteForward()
    {
        if (HasSelection)
        {
            Insert("");
            return;
        }
        if (caret >= text.Length)
            return;
        int to = caret + 1;
        if (to < text.Length && char.IsLowSurrogate(text[to]))
            to++;
        SetText(text[..caret] + text[to..], caret, notify: true);
    }

    void MoveCaret(int to, bool select)
    {
        caret = Math.Clamp(to, 0, text.Length);
        if (!select)
            anchor = caret;
    }

    void SetText(string value, int caretAt, bool notify)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
            value = value[..characterLimit];
        bool changed = !string.Equals(text, value, StringComparison.Ordinal);
        text = value;
        caret = anchor = Math.Clamp(caretAt, 0, text.Length);
        Refresh();
        if (changed && notify)
            OnValueChanged.Invoke(text);
    }

    // One line: breaks and other control characters do not go in.
    static string Clean(string value)
    {
        for (int i = 0; i < value.Length; i++)
        {
            if (char.IsControl(value[i]))
            {
                var builder = new System.Text.StringBuilder(value.Length);
                for (int j = 0; j < value.Length; j++)
                    if (!char.IsControl(value[j]))
                        builder.Append(value[j]);
                return builder.ToString();
            }
        }
        return value;
    }

    int IndexAt(Vector2 screenPoint)
    {
        if (textLabel == null)
            return text.Length;
        float x = textLabel.Element.ScreenToLocal(screenPoint).X;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= text.Length; i++)
        {
            float d = MathF.Abs(CaretX(i) - x);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    void Refresh()
    {
        if (textLabel != null)
        {
            textLabel.RichTextEnabled = false;
            textLabel.Text = text;
        }
        if (placeholder != null && placeholder.owner != null && placeholder.SceneObject.ActiveSelf != (text.Length == 0))
            placeholder.SceneObject.SetActive(text.Length == 0);
    }
}
