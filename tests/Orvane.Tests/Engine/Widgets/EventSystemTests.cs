/*
 * Checks which widget receives pointer and keyboard input, and how fade groups affect it. The
 * tests build canvases through WidgetFixture, whose buttons add their name to a shared list when
 * clicked, so the list's content and order show who was reached. Input takes effect as the fixture
 * runs frames. Stacking is decided first by the canvas's sort order and then by the order of
 * children within it.
 */
using System.Numerics;
using Orvane.Engine.Widgets;

namespace Orvane.Tests.Engine.Widgets;

public class EventSystemTests
{
    private static readonly Vector2 Size = new(200, 80);

    [Fact]
    public void A_click_reaches_only_the_top_most_button_under_the_pointer()
    {
        using var ui = new WidgetFixture();
        var clicks = new List<string>();
        // Added first but with the higher sort order, so "over" wins through that order and not
        // through being added last.
        ui.Canvas("high", sortOrder: 5, WidgetFixture.Button("over", new(300, 300), Size, clicks));
        // The two siblings lie in the same place. Their names run against the argument order:
        // "earlier-sibling" is passed last and so lies on top.
        ui.Canvas("low", sortOrder: 0,
            WidgetFixture.Button("under", new(300, 300), Size, clicks),
            WidgetFixture.Button("later-sibling", new(600, 300), Size, clicks),
            WidgetFixture.Button("earlier-sibling", new(600, 300), Size, clicks));

        ui.Click(new Vector2(300, 300));
        ui.Click(new Vector2(600, 300));
        ui.Click(new Vector2(900, 300));

        // Within one canvas the last child is drawn last, so it is on top.
        Assert.Equal(["over", "earlier-sibling"], clicks);
        // The last click was at (900, 300), where there is no widget, so the pointer is over
        // nothing.
        Assert.False(ui.Events.IsPointerOverInterface());
    }

    [Fact]
    public void Fade_groups_let_presses_through_or_disable_controls_below_them()
    {
        using var ui = new WidgetFixture();
        var clicks = new List<string>();
        var top = WidgetFixture.Button("top", new(300, 300), Size, clicks);
        ui.Canvas("low", 0, WidgetFixture.Button("below", new(300, 300), Size, clicks));
        // The group sits on the upper canvas itself and so governs "top" beneath it in the
        // hierarchy, not "below" on the other canvas.
        var veil = ui.Canvas("high", 1, top).AddComponent<FadeGroup>();

        // With blocking off, the press passes through "top" and clicks "below".
        veil.BlocksPointer = false;
        ui.Click(new Vector2(300, 300));
        veil.BlocksPointer = true;
        // Now "top" catches the press again but is disabled, so neither button records a click.
        // Blocking and being interactable are separate: a disabled control still shields what lies
        // under it.
        veil.Interactable = false;
        ui.Click(new Vector2(300, 300));

        Assert.Equal(["below"], clicks);
        Assert.True(ui.Events.IsPointerOverInterface());
        Assert.Equal(WidgetState.Disabled, top.GetComponent<Button>()!.State);
    }

    [Fact]
    public void A_press_dragged_off_the_button_is_no_click()
    {
        using var ui = new WidgetFixture();
        var clicks = new List<string>();
        ui.Canvas(children: WidgetFixture.Button("b", new(300, 300), Size, clicks));

        // The button spans x 200 to 400, so the press begins on it and the release at 700 falls
        // outside.
        ui.Drag(new Vector2(300, 300), new Vector2(700, 300));

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_fade_runs_on_real_time_while_the_game_is_paused()
    {
        using var ui = new WidgetFixture();
        var group = ui.Canvas().AddComponent<FadeGroup>();
        // Game time stands still at scale 0, so any progress of the fade must come from real frame
        // time.
        ui.World.Time.Scale = 0;

        group.Fade(0, 1, 0.5f);
        // Three frames of 0.1 s are 0.3 of the 0.5 s, about 0.6 if the fade is even. The range
        // leaves room for a frame's difference at either end.
        for (var i = 0; i < 3; i++)
        {
            ui.Frame(0.1);
        }

        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        // Six frames make 0.6 s, longer than the fade, so alpha must stop at exactly 1 and not
        // overshoot.
        for (var i = 0; i < 3; i++)
        {
            ui.Frame(0.1);
        }

        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void Typed_text_goes_into_the_focused_field_only_and_return_submits()
    {
        using var ui = new WidgetFixture();
        var submitted = new List<string>();
        var label = WidgetFixture.Node("text", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).With<Label>();
        var field = WidgetFixture.Node("field", Vector2.Zero, Vector2.Zero, new(300, 300), Size, null).With<UiImage>().With<TextInput>(t =>
        {
            t.CharacterLimit = 6;
            t.OnSubmit.Add(submitted.Add);
        });
        label.Transform.SetParent(field.Transform, worldPositionStays: false);
        field.GetComponent<TextInput>()!.TextLabel = label.GetComponent<Label>();
        ui.Canvas(children: field);
        var input = field.GetComponent<TextInput>()!;

        // Sent before the field has focus, so this text must be dropped and not kept for later.
        ui.World.Input.Push(new Orvane.Engine.Input.InputEvent.Text("lost"));
        ui.Frame();
        ui.Click(new Vector2(300, 300));
        // Eight characters against a limit of six: "Kővirá" is kept, and the Backspace below makes
        // it "Kővir".
        ui.World.Input.Push(new Orvane.Engine.Input.InputEvent.Text("Kővirág!"));
        ui.Frame();
        ui.World.Input.Push(new Orvane.Engine.Input.InputEvent.Key(Orvane.Engine.Input.KeyCode.Backspace, true));
        ui.World.Input.Push(new Orvane.Engine.Input.InputEvent.Key(Orvane.Engine.Input.KeyCode.Backspace, false));
        ui.Frame();
        ui.World.Input.Push(new Orvane.Engine.Input.InputEvent.Key(Orvane.Engine.Input.KeyCode.Return, true));
        ui.Frame();

        Assert.Equal(["Kővir"], submitted);
        Assert.Equal("Kővir", label.GetComponent<Label>()!.Text);
        // Return submits the text and also takes the focus away.
        Assert.False(input.IsFocused);
    }

    [Fact]
    public void A_driver_finds_where_a_widget_can_be_pressed_and_not_when_it_is_covered_or_disabled()
    {
        using var ui = new WidgetFixture();
        var clicks = new List<string>();
        var half = WidgetFixture.Button("half-covered", new(300, 300), Size, clicks);
        var covered = WidgetFixture.Button("covered", new(700, 300), Size, clicks);
        var off = WidgetFixture.Button("off", new(1000, 300), Size, clicks);
        off.GetComponent<Button>()!.Interactable = false;
        ui.Canvas("low", 0, half, covered, off);
        // "cover" is 300 by 120 and hides the whole of "covered". "left-cover" spans x 190 to 310,
        // so it hides the centre of "half-covered" at 300 but leaves the strip from 310 to 400
        // free.
        ui.Canvas("high", 1, WidgetFixture.Button("cover", new(700, 300), Size * 1.5f, clicks), WidgetFixture.Button("left-cover", new(250, 300), new(120, 100), clicks));

        // Trying only the centre would fail here. The point returned must lie in the free strip,
        // and the click proves that it really reaches the button.
        Assert.True(ui.Events.TryLocate(half, out var point));
        ui.Click(point);
        Assert.Equal(["half-covered"], clicks);
        Assert.False(ui.Events.TryLocate(covered, out _));
        // Nothing lies over "off", so it is refused for being disabled alone.
        Assert.False(ui.Events.TryLocate(off, out _));
    }
}
