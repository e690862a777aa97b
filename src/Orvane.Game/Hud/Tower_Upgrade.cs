using Orvane.Engine.Scenes;

namespace Orvane.Game.Hud;

/// <summary>What the tower panel's buttons are bound to: the three upgrades, the sale and the wall's conversions.</summary>
public sealed class Tower_Upgrade : Component
{
    public UITowerSelect? towerSelect;

    protected override void OnStart() => towerSelect ??= SceneObject.GetComponent<UITowerSelect>();

    private UITowerSelect? Panel => towerSelect ??= SceneObject.GetComponent<UITowerSelect>() ?? UITowerSelect.instance;

    public void AttackDamageUpgrade() => Panel?.UpgradeTowerDamage();

    public void AttackRangeUpgrade() => Panel?.UpgradeTowerRange();

    public void AttackSpeedUpgrade() => Panel?.UpgradeTowerSpeed();

    /// <summary>Sells the shown tower and closes the panel.</summary>
    public void SellItem()
    {
        Panel?.SellButton();
        UITowerSelect.Hide(true);
    }

    public void BlockUpgradeToCannonTower() => Panel?.UpgradeToCannonTower();

    public void BlockUpgradeToRocketTower() => Panel?.UpgradeToRocketTower();
}
