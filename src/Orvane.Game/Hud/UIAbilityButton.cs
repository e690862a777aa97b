/*
 * Builds a button for each listed ability at start, then turns presses into aiming or immediate
 * use through the ability controls. A button's place in abilityButtons is also the index passed to
 * the manager, so the two orders must agree. A press goes through OnAbilityButton, which cancels,
 * arms, refuses, aims or activates; the activation event then comes back to OnActivated, which
 * refreshes the button and ends the aiming state. OnFrame keeps the cooldown bars and the spent
 * marks current.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Powers;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Hud;

/// <summary>
/// The bar of the player's abilities: one button each, with its icon, the uses left and a cooldown bar.
/// A press uses an ability that needs no target, or starts aiming one that does; a second press on
/// it, or the clear button, stops the aiming.
/// </summary>
public sealed class UIAbilityButton : UIScreen
{
    public static UIAbilityButton? instance;

    public List<UIButton> abilityButtons = [];
    public List<Slider?> cooldownSlider = [];
    public SceneObject? buttonPrefab;
    public UIButton buttonClearSelect = new();
    /// <summary>
    /// The ability armed by a first tap in touch mode, waiting for the second; -1 when none is.
    /// </summary>
    public int touchModeButtonIdx = -1;
    /// <summary>
    /// The button highlighted for aiming, -1 for none. It serves the highlight only: whether aiming
    /// is under way is asked of UIControl and the manager.
    /// </summary>
    public int pendingTgtSelectIdx = -1;

    private static UIAbilityButton? Live => instance.Exists() ? instance : null;

    private static IAbilityControls? Manager => HudLinks.Abilities;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnStart()
    {
        // Without an enabled manager the bar switches itself off before it builds any button.
        if (Manager is not { IsEnabled: true } manager)
        {
            SceneObject.SetActive(false);
            return;
        }

        // The first button laid out in the scene becomes the hidden template. The list is emptied
        // so that the first clone takes index 0, like the first ability.
        if (abilityButtons.Count > 0)
        {
            buttonPrefab = abilityButtons[0].rootObj;
            buttonPrefab?.SetActive(false);
            abilityButtons.Clear();
        }

        var list = manager.GetAbilityList();
        for (var i = 0; i < list.Count; i++)
        {
            AddAbilityButton(i, iconOf(list[i]), manager.GetUseLimitText(i));
        }

        buttonClearSelect.Init();
        buttonClearSelect.OnClick(OnClearSelectButton);
        buttonClearSelect.SetActive(false);
        _Show(true, 0);
    }

    /// <summary>
    /// Subscribed only while enabled, and paired with OnDisable, so a bar switched off and on again
    /// does not handle one activation twice.
    /// </summary>
    protected override void OnEnable() => Kelvask.onActivateAbilityE += OnActivated;

    protected override void OnDisable() => Kelvask.onActivateAbilityE -= OnActivated;

    /// <summary>
    /// A new ability gets a button; an ability that takes the place of another (the same place in the
    /// manager's list) takes over its predecessor's button.
    /// </summary>
    public static void NewAbility(Ability ability)
    {
        if (Live is not { } bar)
        {
            return;
        }

        var idx = bar.IndexOf(ability);
        var text = idx >= 0 ? Manager?.GetUseLimitText(idx) ?? "" : "";
        // An index that already has a button means a replacement: picture, label and highlight are
        // rewritten, while the click handler stays, since it is bound to the place and not to the
        // ability.
        if (idx >= 0 && idx < bar.abilityButtons.Count)
        {
            var b = bar.abilityButtons[idx];
            var icon = iconOf(ability);
            b.image?.SceneObject.SetActive(icon is not null);
            b.SetImage(icon);
            b.SetLabel(text);
            b.SetHighlight(false);
            return;
        }

        bar.AddAbilityButton(bar.abilityButtons.Count, iconOf(ability), text);
    }

    /// <summary>
    /// Finds the place by reference, so two abilities with equal data are still told apart. An
    /// ability not in the list falls back to its instanceID and, if that is negative, to the last
    /// place, which is -1 for an empty list; callers must therefore test the range.
    /// </summary>
    private int IndexOf(Ability ability)
    {
        var list = Manager?.GetAbilityList();
        if (list is null)
        {
            return ability.instanceID;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], ability))
            {
                return i;
            }
        }

        return ability.instanceID >= 0 ? ability.instanceID : list.Count - 1;
    }

    /// <summary>The picture a button shows for an ability; the scene may draw one for abilities that bring none.</summary>
    public static Func<Ability, object?> iconOf = static a => a.icon;

    private void AddAbilityButton(int idx, object? icon, string txt)
    {
        if (buttonPrefab is null)
        {
            return;
        }

        var button = UIButton.Clone(buttonPrefab, buttonPrefab.Name + idx);
        abilityButtons.Add(button);
        button.SetActive(true);
        button.Init();
        // With drag-and-drop targeting on touch, the handler gets the pressed object and looks up
        // its index. Otherwise the click handler captures idx, which must be the place the button
        // was just added at.
        if (UIControl.InTouchMode() && UIControl.UseDragNDropTgtMode())
        {
            button.SetClickCallback(OnAbilityButton, null);
        }
        else
        {
            button.OnClick(() => OnAbilityButton(idx));
        }

        // Touch with select-and-deploy targeting gets no hover handlers; there the press code
        // shows and hides the tooltip itself.
        if (!(UIControl.InTouchMode() && UIControl.UseSelectNDeployTgtMode()))
        {
            button.SetCallback(OnHoverAbilityButton, OnExitAbilityButton);
        }

        button.image?.SceneObject.SetActive(icon is not null);
        button.SetImage(icon);
        button.SetLabel(txt);
        // A button without a slider as its first child still adds a null, so each call adds one
        // entry to both lists and OnFrame can read them with one index.
        cooldownSlider.Add(button.rootT!.ChildCount > 0 ? button.rootT.GetChild(0).SceneObject.GetComponent<Slider>() : null);
    }

    public void OnHoverAbilityButton(SceneObject? obj) => Tooltip(UI.GetItemIndex(obj, abilityButtons));

    private void Tooltip(int idx)
    {
        var list = Manager?.GetAbilityList();
        if (list is null || idx >= list.Count || idx >= abilityButtons.Count || abilityButtons[idx].rectT is not { } rect)
        {
            return;
        }

        UITooltip.Show(list[idx], UI.GetCorner(rect, 2), 3, new Vector3(0, 0.25f, 0));
    }

    public void OnExitAbilityButton(SceneObject? obj)
    {
        var idx = UI.GetItemIndex(obj, abilityButtons);
        // The tooltip of an ability being aimed stays up when the pointer leaves its button.
        if (Manager?.PendingTargetIdx == idx || UIControl.pendingAbilityIdx == idx)
        {
            return;
        }

        UITooltip.Hide();
    }

    public void OnAbilityButton(SceneObject? obj)
    {
        var idx = UI.GetItemIndex(obj, abilityButtons);
        OnAbilityButton(idx);
        Tooltip(idx);
    }

    public void OnAbilityButton(int idx)
    {
        if (Manager is not { } manager || idx >= abilityButtons.Count)
        {
            return;
        }

        if (UIControl.UseDragNDropMode())
        {
            TowerManager.ExitDragNDropPhase();
        }

        SelectControl.ClearUnit();
        UITowerSelect.Hide(false);
        // Takes the highlight off the earlier aim before anything else is decided, so moving from
        // one targeted ability to another never leaves two buttons lit.
        if (pendingTgtSelectIdx >= 0 && pendingTgtSelectIdx < abilityButtons.Count)
        {
            abilityButtons[pendingTgtSelectIdx].SetHighlight(false);
            pendingTgtSelectIdx = -1;
        }

        // A second press on the ability being aimed cancels it. While 2 is aimed, pressing 2 ends
        // here, but pressing 1 goes on to the checks below.
        if (UIControl.InTargetSelectionMode() && (manager.PendingTargetIdx == idx || UIControl.pendingAbilityIdx == idx))
        {
            abilityButtons[idx].SetHighlight(false);
            UIControl.ClearSelectedAbility();
            buttonClearSelect.SetActive(false);
            CameraControl.EnableScrollCursorDrag();
            if (UIControl.InTouchMode())
            {
                OnExitAbilityButton(abilityButtons[idx].rootObj);
            }

            return;
        }

        if (UIControl.InTouchMode())
        {
            // On touch an ability without a target takes two taps, the first only showing what it
            // does. With nothing armed, tapping 3 arms 3 and returns; tapping 3 again disarms it
            // and goes on to use it, while tapping 2 moves the arming to 2.
            if (!manager.RequireTargetSelection(idx) && touchModeButtonIdx != idx)
            {
                // Must come before the next steps, as it hides the tooltip and resets
                // touchModeButtonIdx to -1.
                ClearTouchModeSelect();
                Tooltip(idx);
                touchModeButtonIdx = idx;
                abilityButtons[idx].SetHighlight(true);
                buttonClearSelect.SetActive(true);
                return;
            }

            ClearTouchModeSelect();
        }

        // A status not listed here falls through to aiming or use; the listed ones give the player
        // the reason and change nothing more.
        switch (manager.IsReady(idx))
        {
            case AbilityStatus.OnCooldown:
                GameControl.InvalidAction("Ability is on cooldown");
                return;
            case AbilityStatus.InsufficientRsc:
                GameControl.InvalidAction("Insufficient resource");
                return;
            case AbilityStatus.UseLimitReached:
                GameControl.InvalidAction("Use limit exceeded");
                return;
        }

        if (manager.RequireTargetSelection(idx))
        {
            UIControl.SelectAbility(idx);
            abilityButtons[idx].SetHighlight(true);
            buttonClearSelect.SetActive(true);
            pendingTgtSelectIdx = idx;
            // Dragging the camera with the cursor is off while aiming. Cancelling, the clear
            // button and OnActivated turn it on again, so a new way out of aiming has to do so
            // too.
            CameraControl.DisableScrollCursorDrag();
            if (UIControl.InTouchMode())
            {
                Tooltip(idx);
            }
        }
        else
        {
            // No target is needed, so the position is only a filler.
            manager.ActivateAbility(idx, Vector3.Zero);
            abilityButtons[idx].SetLabel(manager.GetUseLimitText(idx));
            if (UIControl.InTouchMode())
            {
                OnExitAbilityButton(abilityButtons[idx].rootObj);
            }
        }
    }

    public void ClearTouchModeSelect()
    {
        if (touchModeButtonIdx < 0)
        {
            return;
        }

        if (touchModeButtonIdx < abilityButtons.Count)
        {
            abilityButtons[touchModeButtonIdx].SetHighlight(false);
        }

        touchModeButtonIdx = -1;
        OnExitAbilityButton(null);
        CameraControl.EnableScrollCursorDrag();
    }

    public void OnClearSelectButton()
    {
        if (Manager is not { IsEnabled: true })
        {
            return;
        }

        // The clear button serves two states: an ability armed by a first tap, which has nothing
        // selected in UIControl, and one being aimed, whose selection has to be dropped there.
        if (touchModeButtonIdx >= 0)
        {
            ClearTouchModeSelect();
        }
        else
        {
            CameraControl.EnableScrollCursorDrag();
            UIControl.ClearSelectedAbility();
            foreach (var b in abilityButtons)
            {
                b.SetHighlight(false);
            }
        }

        buttonClearSelect.SetActive(false);
        UITooltip.Hide();
    }

    public void ClearSelect()
    {
    }

    private void OnActivated(Ability ability)
    {
        if (!this.Exists())
        {
            return;
        }

        var idx = IndexOf(ability);
        if (idx < 0 || idx >= abilityButtons.Count)
        {
            return;
        }

        var b = abilityButtons[idx];
        b.SetLabel(Manager?.GetUseLimitText(idx) ?? "");
        // Shown after every activation; OnFrame hides it again unless the use limit is reached, so
        // it stays only on a spent ability.
        b.image2?.SceneObject.SetActive(true);
        b.SetHighlight(false);
        UITooltip.Hide();
        buttonClearSelect.SetActive(false);
        pendingTgtSelectIdx = -1;
        CameraControl.EnableScrollCursorDrag();
    }

    protected override void OnFrame()
    {
        if (Manager is not { } manager)
        {
            return;
        }

        // The shorter of the two counts, since the manager's list can hold an ability that has no
        // button yet.
        var count = Math.Min(manager.GetAbilityList().Count, abilityButtons.Count);
        for (var i = 0; i < count; i++)
        {
            if (i < cooldownSlider.Count && cooldownSlider[i] is { } slider)
            {
                if (manager.OnCooldown(i))
                {
                    slider.SetValueWithoutNotify(manager.GetCDRatio(i));
                }
                else if (slider.Value <= 1)
                {
                    // Off cooldown the bar rests at 1. Values are set without notifying, so
                    // listeners do not take these updates for the player's input.
                    slider.SetValueWithoutNotify(1);
                }
            }

            if (abilityButtons[i].image2 is { } spent && spent.SceneObject.ActiveSelf && !manager.UseLimitReached(i))
            {
                spent.SceneObject.SetActive(false);
            }
        }
    }
}
