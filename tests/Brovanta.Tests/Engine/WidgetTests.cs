/*
 * Checks input handling and text layout in the engine's widgets. The input tests put a widget in
 * the bare scene, feed it pointer or key events and run a frame before looking at the result. The
 * layout tests call TextLayout.Fit directly and need no scene.
 */
using Brovanta.Engine.Drawing.Text;
using Brovanta.Engine.Widgets;
using SkiaSharp;

namespace Brovanta.Tests.Engine;

public sealed class WidgetTests : BareScene
{
    private static readonly TextStyle Style = new(40, SKColors.Black);

    [Fact]
    public void A_button_is_clicked_unless_it_is_covered_or_the_press_becomes_a_scroll()
    {
        var list = Scene.Root.Add(new ScrollView(new Vector2(400, 400)) { ContentLength = 2000 });
        var (button, clicks) = (list.Content.Add(new Button()).Sized(300, 300).At(0, -200), 0);
        button.Bind(() => clicks++);
        // Press and release are 5 units apart, which still counts as a click; the 100 units
        // further down turn the press into a scroll.
        Gesture(new Vector2(0, 5));
        Assert.Equal(1, clicks);

        var cover = Scene.Root.Add(new Node { FillsWindow = true, Blocks = true });
        Gesture(default);
        cover.Active = false;
        Gesture(new Vector2(0, 100));
        Assert.Equal(1, clicks);
        Assert.True(list.Offset >= 100);
    }

    [Fact]
    public void A_text_field_takes_composed_input_and_deletes_whole_characters()
    {
        var (field, edits) = (Scene.Root.Add(new TextField(new Vector2(400, 100), Style) { MaxLength = 5 }), 0);
        field.Bind(() => edits++);
        Gesture(default);
        Scene.Input.Compose("にほ");
        // Return while a composition is open belongs to the composition, so it submits nothing and
        // the composed text is not taken over.
        Scene.Input.KeyDown("Return");
        // An emoji takes two UTF-16 units, so this is six where five are allowed. Cutting at five
        // would split the second emoji; it is dropped whole, leaving four.
        Scene.Input.Type("日本😀😀");
        Frames(1);
        Assert.Equal(("日本😀", 0), (field.Text, edits));

        // Removes both units of the remaining emoji at once.
        Scene.Input.KeyDown("Backspace");
        Scene.Input.KeyDown("Return");
        Frames(1);
        Assert.Equal(("日本", 1), (field.Text, edits));
    }

    [Theory]
    [InlineData("Einstellungen", false)]
    [InlineData("コレクション", false)]
    [InlineData("貯金箱", false)]
    [InlineData("컬렉션", false)]
    [InlineData("two words", true)]
    [InlineData("タイルを集めよう", true)]
    [InlineData("레벨 클리어", true)]
    public void Text_shrinks_rather_than_break_a_word_but_wraps_between_words(string text, bool wraps)
    {
        // Room for about three fifths of the text on a line, and for three lines.
        var box = new Vector2(TextLayout.Fit(text, Style, new Vector2(9000, 50)).Extent.X * 0.6f, 160);
        // Wrapped text keeps its size of 40 and is taller than 90, so it has at least two lines.
        // An unbreakable word gets a smaller size and stays on one line, under 50 high.
        Assert.True(TextLayout.Fit(text, Style, box) is { Overflows: false } layout
            && (wraps ? layout is { FontSize: 40, Extent.Y: > 90 } : layout is { FontSize: < 40, Extent.Y: < 50 }));
    }

    [Fact]
    public void Text_says_when_it_cannot_fit() => Assert.True(TextLayout.Fit("Einstellungen", Style, new Vector2(60, 44)).Overflows);

    [Fact]
    public void Colour_tags_colour_a_text_unless_it_is_literal()
    {
        const string Text = "a<color=#CB953CFF>b</color>";
        var box = new Vector2(900, 50);
        // The tag gives its alpha last and SKColor takes it first, so CB953CFF becomes FFCB953C.
        // The tags themselves leave no run.
        Assert.Equal([SKColors.Black, new SKColor(0xFFCB953C)], TextLayout.Fit(Text, Style, box).Runs.Select(run => run.Color));
        // Taken literally, the tags are drawn too: one glyph for each of the 27 characters.
        Assert.Equal(Text.Length, TextLayout.Fit(Text, Style with { IsLiteral = true }, box).Runs.Sum(run => run.Glyphs.Length));
    }

    /// <summary>
    /// Presses at the origin and releases at the given point with no move between, then runs the
    /// frame in which the widgets respond.
    /// </summary>
    private void Gesture(Vector2 to)
    {
        Scene.Input.PointerDown(default);
        Scene.Input.PointerUp(to);
        Frames(1);
    }
}
