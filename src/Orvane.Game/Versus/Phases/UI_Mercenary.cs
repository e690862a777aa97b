using System.Globalization;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Versus;

/// <summary>Where the heads-up display shows the money every cleared wave pays.</summary>
public interface IBaseIncomeDisplay
{
    void UpdateBaseIncomeDisplay(int value);
}

/// <summary>
/// The mercenary buttons. A mercenary bought here joins the opponent's next wave and raises this side's
/// pay for every later cleared wave; it can be sold back only until its wave has been cleared, and the
/// raise it brought stays after that.
/// </summary>
public sealed class UI_Mercenary : Component
{
    public int numberOfMercenary;
    public int mercenaryPrice;
    public Label? mercenaryPiece;
    public Label? mercenaryPriceText;
    public IBaseIncomeDisplay? uiHUD;
    public int defaultRscGainOnCleared;

    /// <summary>
    /// Whether a mercenary bought now still reaches the opponent: a wave start is yet to be sent, in build
    /// time or in the countdown to the sudden-death wave, when nothing may be built.
    /// </summary>
    public static bool HiringOpen => TowerManager.isBuildTime || (SpawnManager.OnFinalWave() && SpawnManager.GetTimeToNextWave() > 0);

    public void PlusButton()
    {
        if (!RscManager.HasSufficientRsc(mercenaryPrice))
        {
            GameControl.InvalidAction("Insufficient resources");
            return;
        }

        if (numberOfMercenary >= MessageCheck.MaxMercenaries)
        {
            GameControl.InvalidAction("No more mercenaries!");
            return;
        }

        numberOfMercenary++;
        RscManager.SpendRsc([mercenaryPrice]);
        ShowCount();
        RaiseIncome(Income);
    }

    public void MinusButton()
    {
        if (numberOfMercenary <= 0)
        {
            GameControl.InvalidAction("No more mercenaries!");
            return;
        }

        numberOfMercenary--;
        RscManager.GainRsc([mercenaryPrice], RscManager._GainType.Generic);
        ShowCount();
        RaiseIncome(-Income);
    }

    /// <summary>The wave they joined is cleared: they are spent, and their raise stays.</summary>
    public void ResetButton()
    {
        numberOfMercenary = 0;
        ShowCount();
    }

    protected override void OnStart()
    {
        mercenaryPrice = MP_GameManager.MP_Instance?.mercenaryDatas.price ?? mercenaryPrice;
        ShowCount();
        if (mercenaryPriceText is not null)
        {
            mercenaryPriceText.Text = mercenaryPrice.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static int Income => MP_GameManager.MP_Instance?.mercenaryDatas.defaultPriceIncome ?? 0;

    private void RaiseIncome(int by)
    {
        if (SpawnManager.instance is { } spawner)
        {
            foreach (var wave in spawner.waveList)
            {
                if (wave.rscGainOnCleared.Count == 0)
                {
                    wave.rscGainOnCleared.Add(0);
                }

                wave.rscGainOnCleared[0] += by;
            }
        }

        defaultRscGainOnCleared += by;
        uiHUD?.UpdateBaseIncomeDisplay(defaultRscGainOnCleared);
    }

    private void ShowCount()
    {
        if (mercenaryPiece is not null)
        {
            mercenaryPiece.Text = numberOfMercenary.ToString(CultureInfo.InvariantCulture);
        }
    }
}
