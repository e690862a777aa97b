/*
 * Fills the counters once in OnStart and afterwards changes them from Kelvask events, with no
 * per-frame polling. OnStart also decides which groups are visible: battle counters need a game
 * scene, the ability and perk currencies need an enabled system that pays from its own pool, and
 * income needs versus. The event handlers check that the component still exists before touching a
 * label. UpdateBaseIncomeDisplay is not tied to an event here, so its later values must come from
 * a direct call.
 */
using System.Globalization;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Hud;

/// <summary>The heads-up display's numbers: life, money, wave, perk currency and, in versus, the base income.</summary>
public sealed class UIHUD : Component
{
    public Label? waveText;
    public SceneObject? spaceObjWave;
    public Label? lifeText;
    public SceneObject? spaceObjLife;
    public Label? rscText;
    public SceneObject? spaceObjRsc;
    public SceneObject? incomeItem;
    public Slider? sliderAbilityRsc;
    public Label? lbAbilityRsc;
    public UiImage? imgAbilityRsc;
    public SceneObject? spaceObjAbility;
    public UIObject perkRscItem = new();
    public UIButton buttonPerk = new();
    public UIButton buttonFF = new();
    public UIButton buttonPause = new();

    /// <summary>Items shown only in a battle: the wave and life counters.</summary>
    public List<SceneObject> battleOnly = [];

    protected override void OnStart()
    {
        // Tracks the spacer behind the last visible group, so that it can be hidden if no perk
        // currency follows. In a battle without ability currency that is spaceObjLife; with it,
        // spaceObjAbility is hidden instead and the life spacer stays.
        SceneObject? lastSpacer = null;
        if (UIControl.IsGameScene())
        {
            UpdateResourceDisplay(RscManager.GetResourceList());
            // Once the game has started, GameControl has the current life. Before that the stored
            // player data is used, and GameControl's value only if there is no GameManager.
            UpdateLifeDisplay(GameControl.instance.Exists() && GameControl.HasGameStarted() ? GameControl.GetLife() : GameManager.Instance?.playerDatas.life ?? GameControl.GetLife());
            UpdateWaveDisplay(1);
            lastSpacer = spaceObjLife;
        }
        else
        {
            spaceObjWave?.SetActive(false);
            spaceObjLife?.SetActive(false);
            foreach (var o in battleOnly)
            {
                o.SetActive(false);
            }
        }

        // Abilities paid from the common resources need no counter of their own, so they are
        // treated here like disabled ones. The perk check below follows the same rule.
        if (UIControl.IsGameScene() && HudLinks.Abilities is { IsEnabled: true, UseRscManagerForCost: false } abilities)
        {
            if (imgAbilityRsc is not null && abilities.RscIcon is Picture icon)
            {
                imgAbilityRsc.Picture = icon;
            }

            lastSpacer = spaceObjAbility;
        }
        else
        {
            sliderAbilityRsc?.SceneObject.SetActive(false);
            spaceObjAbility?.SetActive(false);
        }

        if (HudLinks.Perks is not { IsEnabled: true, UseRscManagerForCost: false } perks)
        {
            perkRscItem.rootObj?.SetActive(false);
            buttonPerk.rootObj?.SetActive(false);
            // Outside a game scene lastSpacer is still null, and nothing is hidden.
            lastSpacer?.SetActive(false);
        }
        else
        {
            perkRscItem.Init();
            perkRscItem.SetImage(perks.RscIcon);
            UpdatePerkRscDisplay(perks.GetRsc());
        }

        if (BattleLinks.Versus is not null)
        {
            UpdateBaseIncomeDisplay(0);
        }
        else
        {
            incomeItem?.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        // These subscriptions are paired one for one with OnDisable, so enabling the display again
        // does not register a handler twice.
        Kelvask.onLifeChangedE += UpdateLifeDisplay;
        Kelvask.onRscChangedE += UpdateResourceDisplay;
        Kelvask.onPerkRscChangedE += UpdatePerkRscDisplay;
        Kelvask.onNewWaveE += UpdateWaveDisplay;
    }

    protected override void OnDisable()
    {
        Kelvask.onLifeChangedE -= UpdateLifeDisplay;
        Kelvask.onRscChangedE -= UpdateResourceDisplay;
        Kelvask.onPerkRscChangedE -= UpdatePerkRscDisplay;
        Kelvask.onNewWaveE -= UpdateWaveDisplay;
    }

    /// <summary>The money; its coin icon stands beside it, so the number stands alone.</summary>
    public void UpdateResourceDisplay(List<int> list)
    {
        if (!this.Exists())
        {
            return;
        }

        // An empty list leaves the last number standing instead of clearing it.
        if (list.Count > 0)
        {
            rscText?.Text = list[0].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateLifeDisplay(int life)
    {
        if (this.Exists())
        {
            lifeText?.Text = life.ToString("f0", CultureInfo.InvariantCulture);
        }
    }

    public void UpdateWaveDisplay(int wave)
    {
        if (!this.Exists())
        {
            return;
        }

        if (waveText is null)
        {
            return;
        }

        // Versus leaves one wave out of the shown total: with 10 waves, the third reads "3 / 9"
        // there and "3 / 10" otherwise. Endless mode shows the wave number alone.
        var total = SpawnManager.GetTotalWaveCount() - (BattleLinks.Versus is not null ? 1 : 0);
        waveText.Text = SpawnManager.IsEndlessMode() ? wave.ToString(CultureInfo.InvariantCulture) : $"{wave} / {total}";
    }

    public void UpdatePerkRscDisplay(int value)
    {
        if (!this.Exists())
        {
            return;
        }

        // A label whose text is empty is left empty, so the label needs some initial text in the
        // scene for the value to appear.
        if (perkRscItem.label is { } label && label.Text.Length > 0)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateBaseIncomeDisplay(int value)
    {
        if (incomeItem?.GetComponentInChildren<Label>(true) is { } label)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
