/*
 * Keeps a string and a caret index, and edits both from typed text and keys while its object holds
 * EventSystem.Focused. A click or Focus takes that focus; OnUpdate then handles typing, editing
 * keys, submit and the caret's blink, in that order. Text changes go through SetValue, which
 * limits the length, refreshes the view and raises Changed.
 */
using System.Numerics;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// A line the player types into once it has been clicked: typed text goes in at the caret, Backspace and Delete
/// take out, the arrows, Home and End move the caret, Enter submits and Escape lets go.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    const float BlinkSeconds = 0.5f;
    int caret;
    /// <summary>
    /// Time of the last edit, caret move or focus; the blink counts from it, so the caret shows
    /// right after each.
    /// </summary>
    double lastEdit;

    [Wired] public Text TextView { get; set; } = null!;
    public Text? Placeholder { get; set; }
    public Image? Caret { get; set; }
    public int CharacterLimit { get; set; } = 64;
    public string Value { get; private set; } = "";
    public bool IsFocused => EventSystem.Focused == Owner && Owner is not null;
    public int CaretIndex => caret;

    public event Action<string>? Changed;
    public event Action<string>? Submitted;

    /// <summary>Drops every listener of <see cref="Changed"/>.</summary>
    public void RemoveChangedListeners() => Changed = null;

    /// <summary>
    /// Cuts the text to CharacterLimit UTF-16 units and pulls the caret back within it. An
    /// unchanged value then returns with no redraw or event; notify false silences only the event.
    /// </summary>
    public void SetValue(string value, bool notify = true)
    {
        value = value.Length > CharacterLimit ? value[..CharacterLimit] : value;
        caret = Math.Min(caret, value.Length);
        if (value == Value) return;
        Value = value;
        Show();
        if (notify) Changed?.Invoke(value);
    }

    public void Focus()
    {
        if (!IsUsable) return;
        EventSystem.Focused = SceneObject;
        caret = Value.Length;
        lastEdit = Time.Now;
        Show();
    }

    public void OnPointerClick(PointerEvent e) => Focus();

    public override void OnUpdate()
    {
        if (!IsFocused) { ShowCaret(false); return; }
        if (!IsUsable) { EventSystem.Focused = null; return; }
        var edited = Type(Controls.TextTyped);
        if (Controls.GetKeyDown(Key.Backspace) && caret > 0) { SetValue(Value.Remove(caret - 1, 1)); caret--; edited = true; }
        if (Controls.GetKeyDown(Key.Delete) && caret < Value.Length) { SetValue(Value.Remove(caret, 1)); edited = true; }
        if (Controls.GetKeyDown(Key.Left) && caret > 0) { caret--; edited = true; }
        if (Controls.GetKeyDown(Key.Right) && caret < Value.Length) { caret++; edited = true; }
        if (Controls.GetKeyDown(Key.Home)) { caret = 0; edited = true; }
        if (Controls.GetKeyDown(Key.End)) { caret = Value.Length; edited = true; }
        if (edited) lastEdit = Time.Now;
        if (Controls.GetKeyDown(Key.Enter))
        {
            // Focus goes before the event, so a listener that calls Focus keeps it.
            EventSystem.Focused = null;
            Submitted?.Invoke(Value);
        }
        else if (Controls.GetKeyDown(Key.Escape)) EventSystem.Focused = null;
        // A cycle lasts 1 second: 0.3 s after an edit the caret shows, at 0.7 s it is hidden.
        ShowCaret(IsFocused && (Time.Now - lastEdit) % (2 * BlinkSeconds) < BlinkSeconds);
    }

    /// <summary>
    /// Inserts one character at a time, so Changed fires for each: x typed into ab at caret 1 gives
    /// axb and caret 2. False when control characters or a full field leave nothing added.
    /// </summary>
    bool Type(string typed)
    {
        if (typed.Length == 0) return false;
        var added = false;
        foreach (var c in typed)
        {
            if (char.IsControl(c) || Value.Length >= CharacterLimit) continue;
            SetValue(Value.Insert(caret, c.ToString()));
            caret++;
            added = true;
        }
        return added;
    }

    void Show()
    {
        if (TextView is null) return;
        // With tags off, typed markup shows as plain characters.
        TextView.RichTags = false;
        TextView.Content = Value;
        if (Placeholder is not null) Placeholder.Enabled = Value.Length == 0;
    }

    void ShowCaret(bool visible)
    {
        if (Caret is null) return;
        if (Caret.Enabled != visible) Caret.Enabled = visible;
        if (!visible) return;
        var (foot, height) = TextView.CaretAt(caret);
        var rect = Caret.RectTransform;
        var pivot = TextView.RectTransform.Pivot;
        var at = new Vector2(foot.X, foot.Y);
        // Placed again only when its position or height differs.
        if (rect.AnchoredPosition != at || rect.SizeDelta.Y != height) rect.Place(pivot, at, new Vector2(2f, height), Vector2.Zero);
    }
}
