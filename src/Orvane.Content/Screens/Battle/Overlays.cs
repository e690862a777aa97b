using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Hud;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Battle;

/// <summary>What stands over the field under the HUD: health and shield bars, construction bars, floating texts and the drag label.</summary>
internal static class Overlays
{
    public static SceneObject Build()
    {
        var health = Parts.FieldBar("health-bar", Theme.Go, 56, 12, out var healthSlider);

        // A flat fill: a creep's display fades its colour every frame, and a flat colour costs no new panel.
        var healthFill = healthSlider.Fill!.SceneObject.GetComponent<UiImage>()!;
        (healthFill.Picture, healthFill.Color) = (null, Theme.Go);
        var shield = Parts.FieldBar("Shield", Theme.Sea, 56, 6, out _).Anchor(Align.Top, 0, -7);
        shield.Transform.SetParent(health.Transform, false);
        var hp = Node("health-bars", health).Fill().With<UIOverlayHP>(o => o.rootOverlayItem = health);

        var build = Parts.FieldBar("build-bar-item", Theme.Gold, 64, 12, out _);
        var construct = Node("construction-bars", build).Fill().With<UIOverlayConstruct>(o => o.rootOverlayItem = build);

        var word = Text("floating-text", "", TextStyle.Number).Size(160, 34);
        var texts = Node("floating-texts", word).Fill().With<UIOverlayText>(o => o.rootOverlayItem = word);

        // The pill comes first, so the words are drawn over it.
        var pill = Node("Backing").With<UiImage>(i => (i.Picture, i.PointerTarget) = (Picture.Panel(Styles.Pill with { Fill = Theme.Danger.Shade(-0.2f) }), false));
        Parts.RectOf(pill).Stretch(-Space.S, -Space.S, -2, -2);
        var words = Text("Text", "", out var dndLabel, TextStyle.Bold).Fill();
        var dnd = Node("drag-status", pill, words).Size(260, 40);
        var drag = Node("drag-overlay", dnd).Fill().With<UIDnDStatusOverlay>(o => (o.dndLabel, o.dndLabelObj) = (dndLabel, dnd));

        var root = Node("overlays", hp, construct, texts, drag).Fill();
        root.AddComponent(new FadeGroup { BlocksPointer = false, Interactable = false });
        return root;
    }
}
