using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Game.Hud;

namespace Orvane.Content.Screens.Battle;

/// <summary>
/// Gives a built resource tower its income text: a label of the battle's floating-text layer, so it is drawn
/// over the field with the other floating texts, and goes with the tower. Without that layer (the player has
/// switched floating texts off) the tower earns without a text.
/// </summary>
internal sealed class IncomeText : Component
{
    private SceneObject? label;

    protected override void OnStart()
    {
        if (SceneObject.GetComponent<TowerText>() is not { } text || UIOverlayText.instance?.rootOverlayItem?.Transform.Parent is not { } layer)
        {
            return;
        }

        label = Ui.Text("income-text", "", TextStyle.Number).Size(160, 34);
        label.GetComponent<Engine.Widgets.Label>()!.Color = Theme.Gold;
        label.SetActive(false);
        World!.Add(label, layer);
        text.textPrefab = label;
    }

    protected override void OnDestroy()
    {
        if (label.Exists())
        {
            World!.Destroy(label!);
        }
    }
}
