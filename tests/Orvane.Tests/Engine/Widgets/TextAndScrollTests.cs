/*
 * Covers label layout, rich text parsing, rows that size themselves to their labels, and scrolling
 * lists. The layout tests build nodes through WidgetFixture, attach them to a canvas and then read
 * sizes or positions back. Changes made later are followed by frames, which let layouts and scroll
 * movement catch up. The markup test calls RichText.Parse directly and needs no interface.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Widgets;

namespace Orvane.Tests.Engine.Widgets;

public class TextAndScrollTests
{
    /// <summary>
    /// The last argument says whether the text must shrink from 32. "Play" fits its box as it is,
    /// while the two longer texts do not.
    /// </summary>
    [Theory]
    [InlineData("Play", 300, 60, false)]
    [InlineData("Árvíztűrő tükörfúrógép árvíztűrő tükörfúrógép", 300, 60, true)]
    [InlineData("<b>Bold</b> <size=60>and</size> <color=#E5533Dff>red</color>, wrapped over lines", 200, 120, true)]
    public void Auto_shrink_picks_a_size_at_which_the_text_fits(string text, float width, float height, bool shrinks)
    {
        using var ui = new WidgetFixture();
        var o = WidgetFixture.Node("label", Vector2.Zero, Vector2.Zero, new(400, 400), new(width, height)).With<Label>(l =>
        {
            l.Text = text;
            l.FontSize = 32;
            l.AutoShrink = true;
            l.MinSize = 8;
        });
        ui.Canvas(children: o);

        var layout = o.GetComponent<Label>()!.Layout();

        Assert.True(layout.Fits);
        Assert.Equal(shrinks, layout.Size < 32);
        // Looks at every run's right edge, since a layout could claim to fit while one run sticks
        // out. Half a unit is allowed for rounding.
        Assert.All(layout.Runs, r => Assert.True(r.X + r.Width <= width + 0.5f));
    }

    [Fact]
    public void Markup_is_read_when_rich_text_is_on_and_shown_as_it_stands_when_off()
    {
        var rich = RichText.Parse("a <color=#ff9632ff>b</color> <b>c</b> <oops>", false, false);
        var plain = RichText.Parse("a <b>c</b>", false, false, markup: false);

        // An unknown tag is not an error. It stays in the text and joins the space before it,
        // giving " <oops>" as one span.
        Assert.Equal(["a ", "b", " ", "c", " <oops>"], rich.Select(s => s.Text));
        Assert.Equal(Colour.FromHex("#ff9632ff"), rich[1].Color);
        Assert.True(rich[3].Bold);
        Assert.Equal("a <b>c</b>", Assert.Single(plain).Text);
    }

    [Fact]
    public void A_row_follows_its_labels_as_their_texts_and_sizes_change_from_frame_to_frame()
    {
        using var ui = new WidgetFixture();
        var row = WidgetFixture.Node("row", Vector2.Zero, Vector2.Zero, new(400, 400), new(10, 40));
        // ControlWidth lets the row set its label's width and FitWidth makes the row take the
        // width of its content, so the 10 units given at creation do not last.
        row.With<Layout>(l => (l.Kind, l.ControlWidth, l.FitWidth) = (LayoutKind.Row, true, true));
        var label = WidgetFixture.Node("count", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 40)).With<Label>(l => (l.Text, l.FontSize) = ("12", 20));
        label.Transform.SetParent(row.Transform, worldPositionStays: false);
        ui.Canvas(children: row);
        float Width() => ((UiRect)row.Transform).Size.X;

        var two = Width();
        label.GetComponent<Label>()!.Text = "12345";
        ui.Frame();
        var five = Width();
        label.GetComponent<Label>()!.FontSize = 40;
        ui.Frame();
        var bigger = Width();
        label.GetComponent<Label>()!.Text = "12";
        // Text and size are both back at their first values, so the width must return to exactly
        // the first one. A row that only grew, or kept an old measurement, would fail.
        label.GetComponent<Label>()!.FontSize = 20;
        ui.Frame();

        Assert.True(five > two && bigger > five, $"{two} {five} {bigger}");
        Assert.Equal(two, Width());
    }

    [Fact]
    public void A_scroll_list_moves_by_drag_and_items_outside_its_viewport_cannot_be_pressed()
    {
        using var ui = new WidgetFixture();
        var clicks = new List<string>();
        // Anchored to the top edge of its parent, with the pivot set at its own top. The anchored
        // y is therefore the distance scrolled: 0 at the start, growing as the content moves up.
        var content = WidgetFixture.Node("content", new(0, 1), new(1, 1), Vector2.Zero, new(0, 0));
        ((UiRect)content.Transform).Pivot = new Vector2(0.5f, 1);
        content.With<Layout>(l => (l.Kind, l.ControlWidth, l.FitHeight) = (LayoutKind.Column, true, true));
        // Ten items of 50 make a column 500 high in a viewport of 200, so the list can scroll by
        // 300.
        for (var i = 0; i < 10; i++)
        {
            var item = WidgetFixture.Button($"item{i}", Vector2.Zero, new(100, 50), clicks);
            item.Transform.SetParent(content.Transform, worldPositionStays: false);
        }

        var list = WidgetFixture.Node("list", Vector2.Zero, Vector2.Zero, new(400, 400), new(200, 200)).With<UiImage>().With<Clip>();
        content.Transform.SetParent(list.Transform, worldPositionStays: false);
        list.With<ScrollList>(s => s.Content = (UiRect)content.Transform);
        ui.Canvas(children: list);

        // The list spans y 300..500; item 5 lies below it, at y 225.
        ui.Click(new Vector2(400, 225));
        // item0 fills y 450 to 500 at the top of the list, so this press lands on it.
        ui.Click(new Vector2(400, 475));
        Assert.Equal(["item0"], clicks);

        ui.Drag(new Vector2(400, 350), new Vector2(400, 500));
        // Frames after the release give any remaining movement time to settle before the position
        // is read.
        for (var i = 0; i < 60; i++)
        {
            ui.Frame();
        }

        var top = ((UiRect)content.Transform).AnchoredPosition.Y;
        // The drag covers 150 units. The lower bound sits slightly under that, and the upper one
        // is the 300 at the end of the scroll range plus a small tolerance.
        Assert.InRange(top, 140, 300.5f);
        // The normalised position is 1 at the top and falls as the list scrolls down.
        Assert.True(list.GetComponent<ScrollList>()!.NormalizedPosition.Y < 1);

        // Pulled far past the end, it springs back so the last item sits at the bottom.
        ui.Drag(new Vector2(400, 320), new Vector2(400, 700));
        for (var i = 0; i < 120; i++)
        {
            ui.Frame();
        }

        Assert.Equal(300, ((UiRect)content.Transform).AnchoredPosition.Y, 1);
    }
}
