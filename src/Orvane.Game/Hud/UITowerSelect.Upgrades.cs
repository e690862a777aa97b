/*
 * Upgrades, converts and sells the tower held in sTower, and keeps the buttons and prices in step
 * with it. Each kind of stat has a level on the tower and a price and a value list in the record
 * of its tower type; level n costs prices[n] and gives values[n], while entry 0 belongs to the
 * tower as built. Upgrade checks and buys one step, redraws that kind's buttons and then lets
 * PrefabChange replace the tower if all three levels are far enough. The sell value adds up the
 * same price lists.
 */
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Audio;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Hud;

// Buying the next level of a stat, the tower's next look, wall conversions, and the sell value.
public sealed partial class UITowerSelect
{
    /// <summary>
    /// Null means there is no GameManager or the type has no stat upgrades, as with BLOCK. Upgrade
    /// then logs an error, and SellSum falls back to the tower's price.
    /// </summary>
    public static Default_Tower? UpgradeRecord(TOWER_TYPE kind)
    {
        var gm = GameManager.Instance;
        return gm is null ? null : kind switch
        {
            TOWER_TYPE.BASIC_TOWER => gm.baseTower,
            TOWER_TYPE.ROCKET_TOWER => gm.rocketTower,
            TOWER_TYPE.SLOWING_TOWER => gm.slowingTower,
            TOWER_TYPE.ELECTRIC_TOWER => gm.electricTower,
            TOWER_TYPE.TRAP_TOWER => gm.trapTower,
            TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER => gm.longrangeTower,
            _ => null,
        };
    }

    /// <summary>
    /// The default arm is speed, here and in the other selectors by kind. A new kind needs its own
    /// arm in each of them, or it would read and write the speed data.
    /// </summary>
    private List<Transform> Row(UPGRADE_TYPE kind) => kind switch
    {
        UPGRADE_TYPE.DAMAGE => attackDamageUpgradeButtons,
        UPGRADE_TYPE.RANGE => attackRangeUpgradeButtons,
        _ => attackSpeedUpgradeButtons,
    };

    private List<Label> Prices(UPGRADE_TYPE kind) => kind switch
    {
        UPGRADE_TYPE.DAMAGE => attackDamageUpgradePriceTexts,
        UPGRADE_TYPE.RANGE => attackRangeUpgradePriceTexts,
        _ => attackSpeedUpgradePriceTexts,
    };

    /// <summary>
    /// The two lists belong together by index, so an entry added to one needs its partner in the
    /// other before it can be bought.
    /// </summary>
    private static (List<int> Prices, List<float> Values) Lists(Default_Tower r, UPGRADE_TYPE kind) => kind switch
    {
        UPGRADE_TYPE.DAMAGE => (r.damageUpdateBuyPrice, r.attackDamage),
        UPGRADE_TYPE.RANGE => (r.rangeUpdateBuyPrice, r.attackRange),
        _ => (r.speedUpdateBuyPrice, r.attackSpeed),
    };

    private static int LevelOf(UnitTower t, UPGRADE_TYPE kind) => kind switch
    {
        UPGRADE_TYPE.DAMAGE => t.attackDamageLevel,
        UPGRADE_TYPE.RANGE => t.attackRangeLevel,
        _ => t.attackSpeedLevel,
    };

    private static void SetLevel(UnitTower t, UPGRADE_TYPE kind, int level)
    {
        switch (kind)
        {
            case UPGRADE_TYPE.DAMAGE:
                t.attackDamageLevel = level;
                break;
            case UPGRADE_TYPE.RANGE:
                t.attackRangeLevel = level;
                break;
            default:
                t.attackSpeedLevel = level;
                break;
        }
    }

    /// <summary>How many levels of a kind can be bought: as far as both a price and a value are listed, and no further than the tower's cap.</summary>
    public static int BuyableLevels(UnitTower tower, List<int> prices, List<float> values) =>
        Math.Max(0, Math.Min(tower.maxLevel, Math.Min(prices.Count, values.Count) - 1));

    private void TowerUpgradesDisplay(UnitTower tower, Default_Tower record)
    {
        upgradeButtonsParent?.SetActive(true);
        blockUpgradeToCannonTower?.SceneObject.SetActive(false);
        blockUpgradeToRocketTower?.SceneObject.SetActive(false);
        foreach (var kind in Enum.GetValues<UPGRADE_TYPE>())
        {
            var (prices, values) = Lists(record, kind);
            var labels = Prices(kind);
            // With four prices, four values and a cap of 5 this is min(5, 4 - 1) = 3. Empty lists
            // give 0, not -1.
            var steps = BuyableLevels(tower, prices, values);
            var row = Row(kind);
            for (var i = 0; i < row.Count; i++)
            {
                row[i].SceneObject.SetActive(i < steps);
                // Button i buys level i + 1, hence the shifted index. A label past the end of the
                // prices keeps its text, but its button is hidden by the line above.
                if (i < labels.Count && i + 1 < prices.Count)
                {
                    labels[i].Text = prices[i + 1].ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
            }

            ShowRow(kind, LevelOf(tower, kind), steps);
            ShowNext(kind, LevelOf(tower, kind), steps, prices);
        }

        RefreshSellButtonLabels(tower, tower.buildNow);
    }

    /// <summary>Only the next level of a kind is offered; the bought ones show ticked, the later ones dim.</summary>
    private void ShowRow(UPGRADE_TYPE kind, int level, int steps)
    {
        var row = Row(kind);
        for (var i = 0; i < row.Count; i++)
        {
            var b = row[i];
            // Entry i is the step from level i to i + 1. At level 2, entries 0 and 1 are bought,
            // and entry 2 is offered if it exists and StepOpen lets it through.
            var next = i == level && i < steps && StepOpen(i);
            if (b.SceneObject.GetComponent<Button>() is { } button)
            {
                button.Interactable = next;
            }

            if (b.ChildCount > 0 && b.GetChild(0).SceneObject.GetComponent<UiImage>() is { } image)
            {
                // Bought steps and the one on offer are fully opaque; the others, including a next
                // step that is still locked, drop to 70/255, about 0.27.
                image.Color = image.Color.WithAlpha(next || i < level ? 1f : 70f / 255f);
            }

            if (b.ChildCount > 1)
            {
                // Children are told apart by position: the first is the picture, the second shows
                // on the step on offer, the third on bought steps. The count checks allow buttons
                // with fewer children.
                b.GetChild(1).SceneObject.SetActive(next);
            }

            if (b.ChildCount > 2)
            {
                b.GetChild(2).SceneObject.SetActive(i < level);
            }
        }
    }

    /// <summary>The kind's buy button: the next level's price, a lock while the experience bars it, none left at the top.</summary>
    private void ShowNext(UPGRADE_TYPE kind, int level, int steps, List<int> prices)
    {
        // The number of the enum value is the position in the button list, so the list must follow
        // the enum's order. A kind without a button is skipped.
        if ((int)kind >= nextUpgradeButtons.Count)
        {
            return;
        }

        var b = nextUpgradeButtons[(int)kind];
        var more = level < steps;
        var open = StepOpen(level);
        b.Interactable = more && open;
        // The two images exclude each other: image2 shows when a step is left but closed, and
        // image otherwise, also at the top level.
        b.image?.SceneObject.SetActive(!more || open);
        b.image2?.SceneObject.SetActive(more && !open);
        // The index is in range whenever more is true, because steps is at most prices.Count - 1.
        b.SetLabel(more ? prices[level + 1].ToString(System.Globalization.CultureInfo.InvariantCulture) : LanguageSystem.Text("KEY_MAX"));
        b.rootT?.Find("Coin")?.SceneObject.SetActive(more);
    }

    public void UpgradeTowerDamage() => Upgrade(UPGRADE_TYPE.DAMAGE);

    public void UpgradeTowerRange() => Upgrade(UPGRADE_TYPE.RANGE);

    public void UpgradeTowerSpeed() => Upgrade(UPGRADE_TYPE.SPEED);

    private void Upgrade(UPGRADE_TYPE kind)
    {
        if (sTower is not { } tower || !tower.Exists())
        {
            return;
        }

        // Stays 0 for a tower without a record, so ShowRow below offers no step.
        var steps = 0;
        if (UpgradeRecord(tower.id) is not { } record)
        {
            Log.Error("This tower doesn't have an ID or it has a bad ID! " + tower.Name);
        }
        else
        {
            var (prices, values) = Lists(record, kind);
            steps = BuyableLevels(tower, prices, values);
            var level = LevelOf(tower, kind);
            // Experience is checked before money, and only while a step is left; at the top level
            // UpgradeCalculate decides instead.
            if (!StepOpen(level) && level < steps)
            {
                GameControl.InvalidAction("More tower experience needed");
                return;
            }

            var before = level;
            // Works on a local copy of the level, which SetLevel must write back. After a refusal
            // the same number is written and nothing is logged.
            UpgradeCalculate(tower, kind, ref level, prices, values);
            SetLevel(tower, kind, level);
            if (level > before)
            {
                Log.Info($"Tower '{tower.unitName}' {kind} upgraded to step {level}");
            }
        }

        if (kind == UPGRADE_TYPE.RANGE)
        {
            SelectControl.RefreshUnit();
        }

        ShowRow(kind, LevelOf(tower, kind), steps);
        if (UpgradeRecord(tower.id) is { } r)
        {
            ShowNext(kind, LevelOf(tower, kind), steps, Lists(r, kind).Prices);
        }

        // Comes after SetLevel because it compares the stored levels. It can replace the tower, so
        // the labels below are refreshed only if this one still exists and is still the shown one.
        PrefabChange(tower);
        if (tower.Exists() && sTower == tower)
        {
            RefreshSellButtonLabels(tower, tower.buildNow);
        }
    }

    /// <summary>
    /// Buys one step or, on a refusal, returns with level and money unchanged. With prices 0, 50,
    /// 80 and level 1, the next step is 2 and needs 80; then level becomes 2, values[2] goes into
    /// the stats and 80 is spent. The caller has to store the new level on the tower.
    /// </summary>
    public static void UpgradeCalculate(UnitTower tower, UPGRADE_TYPE kind, ref int level, List<int> prices, List<float> values)
    {
        var next = level + 1;
        // Having exactly the price is enough. The bound check keeps a tower at the end of its list
        // from reading past it.
        if (next < prices.Count && RscManager.GetPlayerMoney() < prices[next])
        {
            GameControl.InvalidAction("Insufficient resources");
            return;
        }

        if (level >= tower.maxLevel)
        {
            Log.Info($"You have reached the max attack {kind} level!!");
            return;
        }

        // Past the end of either list there is nothing to buy, and nothing is charged.
        if (next >= values.Count || next >= prices.Count)
        {
            return;
        }

        GameSfx.Trigger(SFX_TYPE.TOWER_UPGRADE);
        level++;
        // Only the first stats entry is changed, so the tower must have at least one.
        var s = tower.statsList[0];
        // The slowing tower keeps its numbers in the _AOE fields, so each kind has one case for it
        // and one for the other towers.
        var area = tower.id == TOWER_TYPE.SLOWING_TOWER;
        var v = values[level];
        switch (kind)
        {
            case UPGRADE_TYPE.DAMAGE when area:
                s.damageMin_AOE = s.damageMax_AOE = v;
                break;
            case UPGRADE_TYPE.DAMAGE:
                // Minimum and maximum get the same value, so an upgraded tower has no spread in
                // its damage.
                s.damageMin = s.damageMax = v;
                break;
            case UPGRADE_TYPE.RANGE when area:
                s.attackRange_AOE = v;
                // Called after the new range is stored, so that it can read it.
                tower.effectRange?.TowerEffectUpgrade();
                break;
            case UPGRADE_TYPE.RANGE:
                s.attackRange = v;
                break;
            case UPGRADE_TYPE.SPEED when area:
                s.cooldown_AOE = v;
                break;
            default:
                // A speed level is stored as a cooldown: its value list holds waiting times, not
                // rates.
                s.cooldown = v;
                break;
        }

        // level has already been raised, so this is the same entry as the prices[next] checked
        // above.
        RscManager.SpendRsc(new List<float> { prices[level] });
    }

    /// <summary>Once every stat has passed the tower's look, it is replaced by its next-looking template, which keeps the levels.</summary>
    private static void PrefabChange(UnitTower tower)
    {
        // All three levels must be above levelValue. With levelValue 1, levels 2, 2 and 1 change
        // nothing, while 2, 2 and 2 bring the next look.
        if (tower.levelValue >= tower.attackDamageLevel || tower.levelValue >= tower.attackRangeLevel || tower.levelValue >= tower.attackSpeedLevel)
        {
            return;
        }

        GameSfx.Trigger(SFX_TYPE.TOWER_PREFAB_CHANGE);
        // With no template left, levelValue is not raised and the tower stays as it is.
        if (tower.upgradeTowerList.Count == 0)
        {
            Log.Info("You have reached the max visual level!!");
            return;
        }

        tower.levelValue++;
        tower.UpgradeTowerNextLevel(0, true, true);
    }

    public void UpgradeToCannonTower() => Convert(rocket: false);

    public void UpgradeToRocketTower() => Convert(rocket: true);

    private void Convert(bool rocket)
    {
        if (sTower is not { } wall || !wall.Exists())
        {
            return;
        }

        var (cannon, rocketPrice) = ConversionPrices();
        var price = rocket ? rocketPrice : cannon;
        // Refuses only if the balance would go below zero, so the exact price is enough.
        if (RscManager.GetPlayerMoney() - price < 0)
        {
            GameControl.InvalidAction("Insufficient resources");
            return;
        }

        // The position in the wall's upgrade choices: 0 for the cannon, 1 for the rocket tower.
        var option = rocket ? 1 : 0;
        // Asked before the money is spent, so a wall without that choice costs the player nothing.
        if (wall.GetUpgradeTower(option) is null)
        {
            return;
        }

        RscManager.SpendRsc(new List<float> { price });
        wall.UpgradeTowerNextLevel(option, true, true);
    }

    /// <summary>The money a sale of the tower pays now.</summary>
    public static int SellValue(UnitTower tower, bool buildNow)
    {
        // A tower with buildNow set sells at its full sum while BattleLinks.Versus is set.
        // Otherwise the player data's multiplier applies, or 1 without a GameManager: a sum of 150
        // at 0.5 pays 75.
        var multiplier = BattleLinks.Versus is not null && buildNow ? 1f : GameManager.Instance?.playerDatas.towerSellMultiplier ?? 1f;
        return RscManager.Round(multiplier * SellSum(tower));
    }

    /// <summary>What the tower cost in all: its price and every upgrade bought.</summary>
    public static int SellSum(UnitTower tower)
    {
        var gm = GameManager.Instance;
        if (tower.isHeroTower)
        {
            var levels = BattleLinks.Bridge?.HeroLevels;
            // A hero's sum comes straight from the table entry of its level; without a table or an
            // entry, its price is used with the fraction cut off.
            return levels is not null && tower.heroLevel < levels.Count ? (int)levels[tower.heroLevel].fullSellPriceOnLevel : (int)UITooltip.Price(tower);
        }

        // Walls and resource towers have no upgrade record, so they are answered before the
        // lookup. Without a GameManager they fall through to the tower's price.
        if (tower.id == TOWER_TYPE.BLOCK && gm is not null)
        {
            return gm.block.buyPrice;
        }

        if (tower.id == TOWER_TYPE.RESOURCE_TOWER && gm is not null)
        {
            return gm.resourceTower.buyPrice;
        }

        if (UpgradeRecord(tower.id) is not { } r)
        {
            return (int)UITooltip.Price(tower);
        }

        // A buy price of 100 with damage prices 0, 50, 80 at level 2 and no other upgrades gives
        // 100 + 50 + 80 = 230.
        return r.buyPrice + Paid(r.damageUpdateBuyPrice, tower.attackDamageLevel) + Paid(r.rangeUpdateBuyPrice, tower.attackRangeLevel) + Paid(r.speedUpdateBuyPrice, tower.attackSpeedLevel);
    }

    /// <summary>The upgrades bought of one kind; entry 0 stands for the building itself, which the buy price already counts.</summary>
    private static int Paid(List<int> prices, int level)
    {
        var sum = 0;
        // A level beyond the list counts only the listed prices; level 0 adds nothing.
        for (var i = 1; i <= level && i < prices.Count; i++)
        {
            sum += prices[i];
        }

        return sum;
    }

    public void RefreshSellButtonLabels(UnitTower tower, bool buildNow)
    {
        // The labels belong to the shown tower, so a call for another one must not overwrite them.
        if (tower != sTower)
        {
            return;
        }

        sellSum = SellSum(tower);
        // The same rule as in SellValue, kept in a field; a change to one has to be made in both,
        // or the field and the shown text would disagree.
        sellMultiplier = BattleLinks.Versus is not null && buildNow ? 1f : GameManager.Instance?.playerDatas.towerSellMultiplier ?? 1f;
        var text = SellValue(tower, buildNow).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // While Versus is set only the first label is written; otherwise every label gets the
        // text.
        for (var i = 0; i < sellButtonsText.Count && (BattleLinks.Versus is null || i == 0); i++)
        {
            sellButtonsText[i].Text = text;
        }
    }

    /// <summary>Sells the shown tower for what it is worth now; a tower already gone pays nothing.</summary>
    public void SellButton()
    {
        if (sTower is not { } tower || !tower.Exists() || tower.IsDestroyed())
        {
            return;
        }

        // Cleared before the money is paid, so a second press finds no tower and cannot be paid
        // again.
        sTower = null;
        // Worked out while the tower still stands, because it reads the tower's levels and
        // buildNow.
        var value = SellValue(tower, tower.buildNow);
        Log.Info($"Tower '{tower.unitName}' sold for {value}");
        RscManager.AddMoney(value);
        GameSfx.Trigger(tower.isHeroTower ? SFX_TYPE.HERO_SELL : SFX_TYPE.TOWER_SELL);
        tower.Destroyed(true, false);
        sellSum = 0;
    }
}
