/*
 * Keeps the committed text apart from what an input method is still composing, and shows the two
 * joined in one label. A click or BeginEdit takes the scene's input focus; runes, compositions and
 * keys then come in through the ITextHandler methods. Enter and Escape only give up the focus, and
 * OnFocusLost does the closing work and calls the bound handler.
 */
using System.Globalization;
using Brovanta.Engine.Drawing.Text;

namespace Brovanta.Engine.Widgets;

/// <summary>One line of text that the player types, centred in its box. Enter, or a click elsewhere, ends the edit.</summary>
public sealed class TextField : Node, IPressHandler, ITextHandler, IControl
{
    private readonly Label label;
    private readonly Solid caret;
    private Action? endEdit;
    private string composition = "";

    public TextField(Vector2 size, TextStyle style)
    {
        (Size, Blocks) = (size, true);
        label = Add(new Label(
            "", style with { IsLiteral = true, Align = TextAlign.Centre })
        { Size = new Vector2(size.X - 30, style.Size * 1.1f) });
        caret = Add(new Solid(style.Color)).Sized(4, style.Size * 1.1f).Hidden();
    }

    /// <summary>
    /// MaxLength and OneLine.Keeps are applied to typed text in OnText; a value set here is kept
    /// whole.
    /// </summary>
    public string Text
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = "";

    /// <summary>
    /// Counted in UTF-16 units, so a rune outside the basic plane takes two of the 16.
    /// </summary>
    public int MaxLength { get; init; } = 16;

    public string? ControlName { get; set; }

    public bool Interactable => true;

    /// <summary>Sets what the end of an edit calls; the control is named after it.</summary>
    public void Bind(Action onEndEdit) => (endEdit, ControlName) = (onEndEdit, Button.NameOf(onEndEdit));

    public void BeginEdit()
    {
        // A second click during an edit must not start another blink on the caret.
        if (Scene.Input.Focus == this) return;

        Scene.Input.Focus = this;
        (caret.Active, caret.Opacity) = (true, 1);
        caret.FadeTo(0, 0.1f).Delay(0.4f).Loop(TweenLoop.PingPong);
        Refresh();
    }

    void IPressHandler.OnPress(Vector2 point) { }

    void IPressHandler.OnRelease(Vector2 point, bool isClick)
    {
        if (isClick) BeginEdit();
    }

    void ITextHandler.OnText(string text)
    {
        composition = "";
        var typed = Text;
        // A rune goes in whole or not at all: with 15 of 16 units taken, a two-unit emoji is
        // skipped, yet a one-unit letter after it still fits.
        foreach (var rune in text.EnumerateRunes())
            if (OneLine.Keeps(rune) && typed.Length + rune.Utf16SequenceLength <= MaxLength) typed += rune;
        Text = typed;
    }

    void ITextHandler.OnComposition(string text)
    {
        composition = text;
        Refresh();
    }

    void ITextHandler.OnKey(string key)
    {
        // While a composition is open, Backspace must not eat committed text, nor Enter end the
        // edit.
        if (composition.Length > 0) return;

        switch (key.ToUpperInvariant())
        {
            case "BACKSPACE" when Text.Length > 0:
                // Cuts at the start of the last text element, so a letter goes together with its
                // combining accents: "a", "e" and an accent become "a". The guard on the case
                // keeps the index off an empty array.
                Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
                break;
            case "RETURN" or "ENTER" or "KEYPAD ENTER" or "ESCAPE":
                Scene.Input.Focus = null;
                break;
        }
    }

    /// <summary>
    /// An unfinished composition is dropped, not committed, before the handler runs and can read
    /// Text.
    /// </summary>
    void ITextHandler.OnFocusLost()
    {
        (caret.Active, composition) = (false, "");
        Refresh();
        endEdit?.Invoke();
    }

    private void Refresh()
    {
        label.Text = Text + composition;
        if (!caret.Active) return;

        // The text is centred, so half its extent is its right end. Each trailing space adds 0.26
        // of the type size: two at size 40 move the caret 20.8 units, but never nearer than 8 to
        // the box's edge.
        var trailingSpaces = label.Text.Length - label.Text.TrimEnd(' ').Length;
        caret.X = Math.Min(Size.X / 2 - 8, label.Measure().Extent.X / 2 + 5 + trailingSpaces * label.Style.Size * 0.26f);
    }
}
