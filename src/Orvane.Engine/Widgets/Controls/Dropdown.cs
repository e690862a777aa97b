/*
 * Holds an index into a list of texts and lets the user change it through a popup built anew at
 * each opening. Open puts a transparent button over the canvas, the blocker, and a copy of the
 * template, which Fill gives one item per option. Close removes both, whether an item, the
 * blocker, Escape or disabling calls for it. Changes of the index go through Set.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>
/// A choice among texts. Pressed, it opens a list below itself, copied from its <see cref="ListTemplate"/>:
/// an inactive object that holds, somewhere below it, an object named "Item" with a <see cref="Button"/>
/// and a <see cref="Label"/> named "Label" (and optionally an object named "Check", shown on the chosen
/// one). A press on an item chooses it; a press anywhere else, or Escape, closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClick
{
    public List<string> Options = [];
    public Label? Caption;
    public SceneObject? ListTemplate;
    public ActionList<int> OnValueChanged = new();

    private int value;
    private SceneObject? list;
    private SceneObject? blocker;

    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool IsOpen => list.Exists();

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable)
        {
            return;
        }

        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        if (IsOpen || World is not { } world || ListTemplate is null || Transform is not UiRect own || own.Canvas is not { } canvas)
        {
            return;
        }

        var root = canvas.Rect;
        blocker = SceneObject.With("Blocker", o => new UiRect(o));
        blocker.With<UiImage>(i => i.Color = Colour.Clear).With<Button>(b =>
        {
            // The state tint overwrites the image's colour, so all four must be clear; Squash 1
            // keeps the blocker from shrinking when pressed.
            b.Looks = new Looks { Normal = Colour.Clear, Hovered = Colour.Clear, Pressed = Colour.Clear, Disabled = Colour.Clear, Squash = 1f };
            b.OnClick.Add(Close);
        });
        world.Add(blocker, root);
        ((UiRect)blocker.Transform).Stretch();

        list = world.Instantiate(ListTemplate, root);
        list.Name = $"{Name} list";
        var rect = (UiRect)list.Transform;
        var at = own.WorldRect;
        // Below the control when there is room, else above it.
        var height = rect.SizeDelta.Y;
        // In a canvas 600 high, a list of 200 under a control from 100 to 130 would reach down to
        // -104, so it goes above, from 134 to 334. When neither side has room it goes below.
        var below = at.Y - 4 - height >= 0 || at.YMax + 4 + height > root.Size.Y;
        rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(0, below ? 1 : 0), new Vector2(at.X, below ? at.Y - 4 : at.YMax + 4), new Vector2(at.Width, height));
        list.SetActive(true);
        Fill(list);
    }

    public void Close()
    {
        if (World is { } world)
        {
            world.Destroy(list);
            world.Destroy(blocker);
        }

        list = null;
        blocker = null;
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        if (IsOpen && World!.Input.KeyDown(KeyCode.Escape))
        {
            Close();
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The list hangs from the canvas, not from this control, so it would stay behind without
        // this.
        Close();
    }

    private void Fill(SceneObject popup)
    {
        var item = popup.SelfAndDescendants().FirstOrDefault(o => o.Name == "Item");
        if (item is null || item.Transform.Parent is not { } parent)
        {
            return;
        }

        item.SetActive(false);
        for (var i = 0; i < Options.Count; i++)
        {
            // Each handler needs its own copy: with three options, a captured i would be 3 for all
            // of them by the time one is clicked.
            var index = i;
            var copy = World!.Instantiate(item, parent);
            copy.Name = $"Item {i}";
            copy.SetActive(true);
            if (copy.SelfAndDescendants().FirstOrDefault(o => o.Name == "Label")?.GetComponent<Label>() is { } label)
            {
                label.Text = Options[i];
            }

            copy.SelfAndDescendants().FirstOrDefault(o => o.Name == "Check")?.SetActive(i == value);
            copy.GetComponent<Button>()?.OnClick.Add(() =>
            {
                // Listeners run while the list is still open. Choosing the current option notifies
                // nobody but still closes.
                Value = index;
                Close();
            });
        }
    }

    private void Set(int v, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. Empty is handled apart because Clamp
        // throws when its maximum, here -1, is below its minimum.
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        var changed = v != value;
        value = v;
        // Written even when the index is unchanged, so enabling the control also brings edited
        // Options into the caption.
        if (Caption.Exists())
        {
            Caption!.Text = Options.Count > 0 ? Options[v] : "";
        }

        if (changed && notify)
        {
            OnValueChanged.Fire(v);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(value, notify: false);
    }
}
