/*
 * Fills the panel's labels from the creep passed to Show and fades the panel in. The static Show
 * and Hide reach the instance that OnCreate registers, and leave the panel alone once it no longer
 * exists. OnStart switches the object off, so it stays hidden until the first press on a creep.
 */
using System.Globalization;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Units;

namespace Orvane.Game.Hud;

/// <summary>The pressed creep's name, health, speed and reward, as they were at the press.</summary>
public sealed class UICreepSelect : UIScreen
{
    public static UICreepSelect? instance;

    public Label? creepName;
    public Label? creepHP;
    public Label? creepSpeed;
    public Label? creepGainMoney;
    public UnitCreep? sCreep;
    public bool showing;

    private static UICreepSelect? Live => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }

    protected override void OnStart() => SceneObject.SetActive(false);

    public static void Show(UnitCreep creep)
    {
        if (Live is not { } s)
        {
            return;
        }

        s.sCreep = creep;
        s.creepName?.Text = LanguageSystem.Text(creep.unitName);
        s.creepHP?.Text = Number(creep.hp);
        s.creepSpeed?.Text = Number(creep.GetMaxSpeed());
        // Only the first entry, the money, is shown; a null or empty list gives "0".
        s.creepGainMoney?.Text = creep.rscGainOnDestroyed is { Count: > 0 } gain ? Number(gain[0]) : "0";
        s._Show(s.SceneObject.ActiveSelf, FadeTime);
    }

    public static void Hide(bool instant)
    {
        // The tooltip is hidden even when this panel is not open.
        UITooltip.Hide();
        if (Live is { } s && s.SceneObject.ActiveSelf)
        {
            s._Hide(instant, FadeTime);
        }
    }

    public static bool IsActive() => Live is { } s && s.SceneObject.ActiveSelf;

    /// <summary>
    /// Rounds to one decimal: 12.34 gives "12.3", while 40 gives "40".
    /// </summary>
    private static string Number(float v) => MathF.Round(v, 1).ToString(CultureInfo.InvariantCulture);
}
