/*
 * Passes battle notices from the code that causes them to listeners that need not know it. Each
 * notice has a delegate type giving its arguments, a static event holding the handlers, and a
 * static method that raises it. A raise runs the handlers at once on the caller's thread, in the
 * order they subscribed, and does nothing when there are none. Nothing is stored or replayed, so a
 * late subscriber misses earlier notices.
 */
using System.Numerics;
using Orvane.Game.Powers;
using Orvane.Game.Units;

namespace Orvane.Game.Core;

/// <summary>
/// Listeners subscribe when enabled and unsubscribe when disabled. Adding and removing a handler is a
/// compare-and-swap on the field, and a raise calls the handler list it read once at its start, so a
/// listener removed during a raise still hears that raise.
/// </summary>
public static partial class Kelvask
{
    public delegate void PopupMessageHandler(string msg);

    public delegate void textOverlayHandler(string msg, Vector3 pos);

    public delegate void GameOverHandler(bool playerWon);

    /// <summary>
    /// Handlers receive the caller's own list, not a copy: a change made by one is seen by the next
    /// and by the caller.
    /// </summary>
    public delegate void RscChangedHandler(List<int> rsclist);

    public delegate void LifeChangedHandler(int life);

    public delegate void AbilityRscChangedHandler(int rsc);

    public delegate void PerkRscChangedHandler(int rsc);

    public delegate void EnableSpawnHandler();

    public delegate void NewWaveHandler(int wave);

    public delegate void SpawnCountDownHandler();

    public delegate void NewUnitHandler(Unit unit);

    public delegate void OnTowerConstructHandler(UnitTower tower);

    /// <summary>
    /// The tower may be null here, unlike in the other tower delegates, so handlers must check it.
    /// </summary>
    public delegate void NewTowerHandler(UnitTower? tower);

    public delegate void NewBuildableHandler(UnitTower tower);

    public delegate void ReplaceBuildableHandler(int idx, UnitTower tower);

    public delegate void NewAbilityHandler(Ability ability);

    public delegate void ActivateAbilityHandler(Ability ability);

    /// <summary>
    /// Code outside Kelvask can only add or remove handlers; raising goes through the methods
    /// below. Being static, the event keeps a subscribed object reachable until its handler is
    /// removed, and a handler added twice runs twice.
    /// </summary>
    public static event PopupMessageHandler? onPopupMessageE;

    public static event textOverlayHandler? onTextOverlayE;

    public static event GameOverHandler? onGameOverE;

    public static event RscChangedHandler? onRscChangedE;

    public static event LifeChangedHandler? onLifeChangedE;

    public static event AbilityRscChangedHandler? onAbilityRscChangedE;

    public static event PerkRscChangedHandler? onPerkRscChangedE;

    public static event EnableSpawnHandler? onEnableSpawnE;

    public static event NewWaveHandler? onNewWaveE;

    public static event SpawnCountDownHandler? onSpawnCountDownE;

    public static event NewUnitHandler? onNewUnitE;

    public static event OnTowerConstructHandler? onTowerConstructingE;

    public static event NewTowerHandler? onNewTowerE;

    public static event NewBuildableHandler? onNewBuildableE;

    public static event ReplaceBuildableHandler? onReplaceBuildableE;

    public static event NewAbilityHandler? onNewAbilityE;

    public static event ActivateAbilityHandler? onActivateAbilityE;

    /// <summary>
    /// The null check covers an event without handlers. An exception in a handler reaches the
    /// caller and keeps the handlers after it from running.
    /// </summary>
    public static void PopupMessage(string msg) => onPopupMessageE?.Invoke(msg);

    public static void TextOverlay(string msg, Vector3 pos) => onTextOverlayE?.Invoke(msg, pos);

    /// <summary>
    /// No state guards this: a second call raises the event a second time.
    /// </summary>
    public static void OnGameOver(bool playerWon) => onGameOverE?.Invoke(playerWon);

    public static void OnRscChanged(List<int> rsclist) => onRscChangedE?.Invoke(rsclist);

    public static void OnLifeChanged(int life) => onLifeChangedE?.Invoke(life);

    public static void OnAbilityRscChanged(int rsc) => onAbilityRscChangedE?.Invoke(rsc);

    public static void OnPerkRscChanged(int rsc) => onPerkRscChangedE?.Invoke(rsc);

    public static void OnEnableSpawn() => onEnableSpawnE?.Invoke();

    /// <summary>
    /// Calls the subscribed handlers only; the sound for a new wave comes from the separate
    /// AudioManager.OnNewWave.
    /// </summary>
    public static void OnNewWave(int wave) => onNewWaveE?.Invoke(wave);

    public static void OnSpawnCountDown() => onSpawnCountDownE?.Invoke();

    public static void OnNewUnit(Unit unit) => onNewUnitE?.Invoke(unit);

    public static void OnTowerConstructing(UnitTower tower) => onTowerConstructingE?.Invoke(tower);

    /// <summary>
    /// Passes a null tower on to the handlers as it is.
    /// </summary>
    public static void OnNewTower(UnitTower? tower) => onNewTowerE?.Invoke(tower);

    public static void OnNewBuildable(UnitTower tower) => onNewBuildableE?.Invoke(tower);

    public static void OnReplaceBuildable(int idx, UnitTower tower) => onReplaceBuildableE?.Invoke(idx, tower);

    public static void OnNewAbility(Ability ability) => onNewAbilityE?.Invoke(ability);

    public static void OnActivateAbility(Ability ability) => onActivateAbilityE?.Invoke(ability);
}
