using System.Collections;
using System.Globalization;
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Units;

namespace Orvane.Game.Hud;

/// <summary>
/// The income text that rises over a resource tower and fades each time the tower earns. The text may be an
/// object in the world or a label of an overlay layer, which then follows the rising point on the screen.
/// </summary>
public sealed class TowerText : Component, ITowerText
{
    public SceneObject? textPrefab;
    public Transform? spawnPoint;
    public float floatSpeed = 2f;
    public float fadeDuration = 1f;

    protected override void OnStart() => textPrefab?.SetActive(false);

    public static int Gain() => (GameManager.Instance?.resourceTower.rscGain ?? 0) + (BattleLinks.Bridge?.resourceTowerIndex ?? 0);

    public void StartText()
    {
        if (textPrefab is not null)
        {
            StartRoutine(Rise(textPrefab));
        }
    }

    private IEnumerator Rise(SceneObject text)
    {
        var at = spawnPoint?.Position ?? Transform.Position;
        Place(text, at);
        text.SetActive(true);
        var label = text.GetComponentInChildren<Label>(true);
        var c = label?.Color ?? Engine.Drawing.Colour.White;
        label?.Text = string.Format(CultureInfo.InvariantCulture, "+{0}$", Gain());
        var elapsed = 0f;
        while (elapsed < fadeDuration)
        {
            var dt = World!.Time.Delta;
            at += new Vector3(0, floatSpeed * dt, 0);
            Place(text, at);
            label?.Color = c.WithAlpha(1 - MathF.Min(elapsed / fadeDuration, 1));
            elapsed += dt;
            yield return null;
        }

        text.SetActive(false);
    }

    // A text on the interface stands where the rising point shows on the screen; any other object stands at the point.
    private static void Place(SceneObject text, Vector3 at)
    {
        if (text.Transform is UiRect)
        {
            OverlayView.Now(text.Transform.Parent).Place(text.Transform, at);
        }
        else
        {
            text.Transform.Position = at;
        }
    }
}
