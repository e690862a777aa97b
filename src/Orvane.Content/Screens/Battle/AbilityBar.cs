using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Hud;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Battle;

/// <summary>
/// The ability bar beside the wave corner: one button per ability with its picture, its uses left and a
/// cooldown bar; a spent ability is crossed, and the cancel button shows while one is being aimed.
/// </summary>
internal static class AbilityBar
{
    public const float Size = 84;

    public static SceneObject Build()
    {
        var cooldown = Parts.FieldBar("Cooldown", Theme.Energy, Size - 20, 12, out _).Anchor(Align.Top, 0, -4);
        var spent = Icon(Icons.Close, Size - 30, "ImageAlt").Anchor(Align.Center, 0, Space.XS);
        spent.SetActive(false);
        var template = Parts.PictureButton("ability-", Size, Size + 8, null, "", null, ButtonKind.Secondary);
        cooldown.Transform.SetParent(template.Transform, false);
        cooldown.Transform.SetAsFirstSibling();
        spent.Transform.SetParent(template.Transform, false);
        var cancel = RoundButton("cancel-ability", Icons.Close, null, ButtonKind.Danger);
        var bar = Row("ability-bar", Space.S, template, cancel).Aligned(Align.BottomRight).FitContent(width: true, height: true);
        bar.GetComponent<Layout>()!.ControlWidth = false;
        bar.Anchor(Align.BottomRight, 188 + Space.M * 2, Space.M);
        var ui = bar.AddComponent<UIAbilityButton>();
        ui.abilityButtons.Add(new UIButton(template));
        ui.buttonClearSelect = new UIButton(cancel);
        return bar;
    }
}
