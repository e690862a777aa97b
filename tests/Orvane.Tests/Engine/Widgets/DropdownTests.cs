/*
 * Tests how an open Dropdown is dismissed, by Escape or by a press elsewhere. Choice builds the
 * control, its list template and a separate button whose clicks are recorded. The test then drives
 * them with simulated input, running frames so the widgets can react. The recorded clicks show
 * whether the dismissing press leaked through to the button.
 */
using System.Numerics;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Tests.Engine.Widgets;

public sealed class DropdownTests
{
    private static Dropdown Choice(WidgetFixture ui, List<string> clicks)
    {
        var template = WidgetFixture.Node("choice-list", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 120));
        var item = WidgetFixture.Node("Item", Vector2.Zero, Vector2.Zero, new Vector2(100, 20), new Vector2(200, 40), template.Transform).With<UiImage>();
        item.AddComponent<Button>();
        WidgetFixture.Node("Label", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200, 40), item.Transform).AddComponent<Label>();
        // The template is inactive from the start, so its item cannot be seen or pressed before
        // the dropdown is opened.
        template.SetActive(false);

        var control = WidgetFixture.Node("choice", Vector2.Zero, Vector2.Zero, new Vector2(300, 600), new Vector2(200, 40)).With<UiImage>();
        var dropdown = control.AddComponent<Dropdown>();
        dropdown.Options.AddRange(["One", "Two", "Three"]);
        dropdown.ListTemplate = template;
        // The "back" button lies far from the control at (300, 600), so a press on it counts as
        // outside the open list.
        ui.Canvas(children: [control, template, WidgetFixture.Button("back", new(1200, 700), new(120, 60), clicks)]);
        return dropdown;
    }

    [Fact]
    public void An_open_list_closes_on_escape_and_on_a_press_outside_which_reaches_nothing_below()
    {
        using var ui = new WidgetFixture();
        var clicks = new List<string>();
        var dropdown = Choice(ui, clicks);

        ui.Click(dropdown.SceneObject);
        Assert.True(dropdown.IsOpen);
        ui.World.Input.Push(new InputEvent.Key(KeyCode.Escape, true));
        ui.Frame();
        Assert.False(dropdown.IsOpen);
        // Releases the key, so Escape is not still held when the list is opened again.
        ui.World.Input.Push(new InputEvent.Key(KeyCode.Escape, false));
        ui.Frame();

        ui.Click(dropdown.SceneObject);
        Assert.True(dropdown.IsOpen);
        // This point is on the "back" button, but the press is used up by closing the list.
        ui.Click(new Vector2(1200, 700));
        Assert.False(dropdown.IsOpen);
        Assert.Empty(clicks);

        // The same point once more, now with the list closed. The click arrives, so the empty list
        // before was due to the open dropdown and not to a misplaced button.
        ui.Click(new Vector2(1200, 700));
        Assert.Equal(["back"], clicks);
        // Neither way of closing picks an option, so the first one is still selected.
        Assert.Equal(0, dropdown.Value);
    }
}
