/*
 * Edits one line of text while focused. EventSystem gives and takes focus through OnFocus and
 * OnBlur, and OnFrame turns the frame's keys into Insert, Erase and Move. Insert and Erase go
 * through Edit, which collapses the selection and calls Replace; the Text setter and
 * SetTextWithoutNotify call Replace directly. Replace is where the text is stored, cut to the
 * limit and shown. The caret and anchor are kept within 0 and the text length, and the selection
 * lies between them.
 */
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>
/// A single line of text that the keyboard edits while it has the focus: typed text goes in at the
/// caret, the arrows, Home and End move it (with Shift they select), Backspace and Delete remove,
/// Return submits and Escape gives the focus up.
/// </summary>
public sealed class TextInput : Selectable, IPointerClick, IFocusable
{
    public Label? TextLabel;

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder;

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit;
    public ActionList<string> OnValueChanged = new();
    public ActionList<string> OnSubmit = new();
    public ActionList<string> OnEndEdit = new();
    public ActionList OnBeginEdit = new();

    private string text = "";
    private int caret;
    /// <summary>
    /// The end of the selection that stays put while Shift moves the caret; equal to the caret when
    /// nothing is selected.
    /// </summary>
    private int anchor;

    public string Text
    {
        get => text;
        set => Replace(value ?? "", notify: true);
    }

    public bool IsFocused { get; private set; }

    /// <summary>Caret index in the text.</summary>
    public int Caret => caret;

    /// <summary>The selected range, start before end; empty when nothing is selected.</summary>
    public (int Start, int End) Selection => (Math.Min(caret, anchor), Math.Max(caret, anchor));

    /// <summary>Real time of the last edit or move, so the caret shows steadily while typing.</summary>
    public float LastActivity { get; private set; }

    public void SetTextWithoutNotify(string value) => Replace(value ?? "", notify: false);

    public void OnPointerClick(PointerEvent e)
    {
        // A press with a negative pointer id has already moved the focus in EventSystem.Press, so
        // this matters for other pointers. Focusing the widget that already has the focus does
        // nothing.
        if (IsInteractable && World is { } world)
        {
            EventSystem.Of(world).SetFocus(this);
        }
    }

    public void OnFocus()
    {
        if (!IsInteractable)
        {
            return;
        }

        IsFocused = true;
        // Anchor at the start and caret at the end select the whole text, so the first typed
        // character replaces it.
        anchor = 0;
        caret = text.Length;
        Touch();
        OnBeginEdit.Fire();
    }

    public void OnBlur()
    {
        // OnFocus may have refused the focus, so an edit that never began does not report an end.
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        anchor = caret;
        OnEndEdit.Fire(text);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // Giving up the focus leads back to OnBlur, so disabling the field in mid-edit still fires
        // OnEndEdit.
        if (IsFocused && World is { } world)
        {
            EventSystem.Of(world).SetFocus(null);
        }
    }

    protected internal override void OnFrame()
    {
        if (!IsFocused || World is not { } world)
        {
            return;
        }

        var input = world.Input;
        var shift = input.Key(KeyCode.LeftShift) || input.Key(KeyCode.RightShift);
        var ctrl = input.Key(KeyCode.LeftControl) || input.Key(KeyCode.RightControl);
        if (ctrl && input.KeyDown(KeyCode.A))
        {
            anchor = 0;
            caret = text.Length;
            Touch();
        }
        else if (input.TypedText.Length > 0 && !ctrl)
        {
            Insert(input.TypedText);
        }

        if (input.KeyDown(KeyCode.Backspace))
        {
            Erase(-1);
        }

        if (input.KeyDown(KeyCode.Delete))
        {
            Erase(+1);
        }

        if (input.KeyDown(KeyCode.LeftArrow))
        {
            Move(caret - 1, shift, arrow: -1);
        }

        if (input.KeyDown(KeyCode.RightArrow))
        {
            Move(caret + 1, shift, arrow: +1);
        }

        if (input.KeyDown(KeyCode.Home))
        {
            Move(0, shift);
        }

        if (input.KeyDown(KeyCode.End))
        {
            Move(text.Length, shift);
        }

        if (input.KeyDown(KeyCode.Return))
        {
            // Submit fires before the focus goes, so listeners get OnSubmit first and OnEndEdit
            // second, through OnBlur.
            OnSubmit.Fire(text);
            EventSystem.Of(world).SetFocus(null);
        }
        else if (input.KeyDown(KeyCode.Escape))
        {
            EventSystem.Of(world).SetFocus(null);
        }
    }

    private void Insert(string typed)
    {
        var clean = new string(typed.Where(c => !char.IsControl(c)).ToArray());
        var (s, e) = Selection;
        // The selection is about to be replaced, so its length counts as free. With a limit of 10,
        // 8 characters and 3 selected, room is 10 - (8 - 3) = 5, and a longer insertion keeps its
        // first 5 characters.
        var room = CharacterLimit > 0 ? CharacterLimit - (text.Length - (e - s)) : int.MaxValue;
        if (room <= 0 && clean.Length > 0 && s == e)
        {
            return;
        }

        if (clean.Length > room)
        {
            clean = clean[..Math.Max(0, room)];
        }

        Edit(text[..s] + clean + text[e..], s + clean.Length);
    }

    private void Erase(int direction)
    {
        var (s, e) = Selection;
        if (s != e)
        {
            Edit(text[..s] + text[e..], s);
        }
        else if (direction < 0 && caret > 0)
        {
            Edit(text[..(caret - 1)] + text[caret..], caret - 1);
        }
        else if (direction > 0 && caret < text.Length)
        {
            Edit(text[..caret] + text[(caret + 1)..], caret);
        }
    }

    private void Move(int to, bool select, int arrow = 0)
    {
        var (s, e) = Selection;
        // With anchor 2 and caret 5, Left goes to 2, not 4. Home and End pass no arrow and keep
        // their own target.
        if (!select && s != e && arrow != 0)
        {
            // An arrow without Shift first collapses the selection to its side.
            to = arrow < 0 ? s : e;
        }

        caret = Math.Clamp(to, 0, text.Length);
        if (!select)
        {
            anchor = caret;
        }

        Touch();
    }

    private void Edit(string value, int newCaret)
    {
        // The caret is set before Replace, because Replace clamps it to the final text and
        // listeners of OnValueChanged then read the new position.
        caret = anchor = Math.Clamp(newCaret, 0, value.Length);
        Replace(value, notify: true);
    }

    private void Replace(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        // Compared after the cut, so a value that the limit shortens back to the current text
        // fires nothing. The event comes last, when text, caret and label already agree.
        var changed = value != text;
        text = value;
        caret = Math.Clamp(caret, 0, text.Length);
        anchor = Math.Clamp(anchor, 0, text.Length);
        Touch();
        Show();
        if (changed && notify)
        {
            OnValueChanged.Fire(text);
        }
    }

    private void Touch() => LastActivity = World is { } w ? (float)w.Time.RealTime : 0f;

    private void Show()
    {
        if (TextLabel.Exists())
        {
            TextLabel!.RichText = false;
            TextLabel.Text = text;
        }

        if (Placeholder.Exists())
        {
            Placeholder!.SceneObject.SetActive(text.Length == 0);
        }
    }
}
