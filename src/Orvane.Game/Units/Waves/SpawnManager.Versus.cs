/*
 * Runs waves for a two-player battle by filling the partial hooks that the wave flow calls.
 * VersusBuildWaveList writes the balance records into waveList; at a wave's start SpawnWave waits
 * for Exchange, then starts VersusSubWave, which places creeps in pairs, followed by mercenaries.
 * VersusEnd runs from the delayed wave check, exchanges the lost health, clears the wave and
 * prepares the next one, grants a sudden-death wave or ends the game. Both sides' creeps share
 * activeUnitList and wave.activeUnitCount, so a wave is done when both fields are empty of it.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Animation;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Routes;
using Orvane.Game.Units.Placement;
using Orvane.Game.Versus;

namespace Orvane.Game.Units.Waves;

/// <summary>
/// The spawner in a versus battle: waves from the versus balance records, one exchange with the other
/// device at the start and at the end of every wave, each creep spawned twice (once on this side's field,
/// once mirrored on the opponent's), both players' boosts, the mercenaries, and a sudden-death wave on a
/// draw.
/// </summary>
public sealed partial class SpawnManager
{
    public Server_Client_View? view;
    public SceneObject? player_1_cam;
    public SceneObject? player_2_cam;
    public Animator? player_1_cloud;
    public Animator? player_2_cloud;
    public Label? ownBoostText;
    public UnitCreep? mercenaryCreep;
    public UI_Mercenary? mercenaryController;
    /// <summary>
    /// Pairs still to place in the current slot, the one in progress included.
    /// </summary>
    public int doubleBoostCounter = 1;
    /// <summary>
    /// Set when a sudden-death wave has been granted, so a battle gets no second one.
    /// </summary>
    public bool firstSuddenDeath;

    /// <summary>The build buttons: switched off when a versus wave starts (the heads-up display answers).</summary>
    public static Action<bool>? updateBuildableStatus;

    /// <summary>
    /// True while VersusEnd waits for the exchange; a second check arriving meanwhile leaves at
    /// once.
    /// </summary>
    private bool versusEnding;

    /// <summary>
    /// The view decides if there is one, then BattleLinks; with neither, this side counts as host.
    /// </summary>
    private bool Hosting => view?.isServer ?? BattleLinks.Versus?.IsServer ?? true;

    private string OwnTag => Hosting ? "Server_Creep" : "Client_Creep";

    private string OpponentTag => Hosting ? "Client_Creep" : "Server_Creep";

    private static SyncManagerCommunication? Bridge => SyncManagerCommunication.Instance;

    partial void VersusBuildWaveList()
    {
        if (endlessMode)
        {
            // Two waves are enough to begin, since starting wave i appends number i + 2.
            waveList = [generator.Generate(0), generator.Generate(1)];
        }
        else if (genWaveOnStart)
        {
            for (var i = 0; i < waveList.Count; i++)
            {
                waveList[i] = generator.Generate(i);
            }
        }

        var mp = MP_GameManager.MP_Instance;
        var own = Hosting ? player_1_path : player_2_path;
        for (var i = 0; i < waveList.Count; i++)
        {
            var wave = waveList[i];
            // Reset before the record check, so waves without a record start from zero as well.
            wave.activeUnitCount = 0;
            if (mp is null || i >= mp.enemyDatas.Count)
            {
                continue;
            }

            var e = mp.enemyDatas[i];
            wave.timeToNextWave = mp.betweenTwoWaveTimeInSec;
            SetFirst(wave.rscGainOnCleared, 0f);
            if (wave.subWaveList.Count == 0)
            {
                wave.subWaveList.Add(new SubWave());
            }

            // The record goes into the first sub-wave; further ones keep their own values.
            var sub = wave.subWaveList[0];
            if (sub.rscGain.Count == 0)
            {
                sub.rscGain.Add(0);
            }

            sub.rscGain[0] = e.enemyGainMoneyOnDestroy;
            // An ID outside the species list keeps the prefab the sub-wave already had.
            sub.prefab = e.enemyPrefabID >= 0 && e.enemyPrefabID < mp.enemySpecies.Count ? mp.enemySpecies[e.enemyPrefabID] : sub.prefab;
            sub.spawnCount = e.numberOfEnemyPerWave;
            sub.HP = e.enemyHP;
            sub.SH = 0;
            sub.speed = e.enemySpeed;
            sub.damageTheBase = e.damageEnemyBase;
            sub.spacing = e.subwaveSpacing;
            sub.microSpacing = e.subwaveBoostSpacing;
            sub.path = own;
        }

        if (own is not null)
        {
            own.loop = false;
        }
    }

    partial void VersusSpawnNextWave()
    {
        // On the last listed wave one more is appended first, so the list stays longer than the
        // running index. With 10 waves, starting index 9 makes 11 entries, and OnFinalWave, true
        // from index 8 before, still holds at 9.
        if (endlessMode || currentWaveIdx >= waveList.Count - 1)
        {
            waveList.Add(generator.Generate(currentWaveIdx + 2));
            StartRoutine(SpawnWave(waveList[GetListIndexFromWaveIndex(currentWaveIdx)]));
        }
        else
        {
            updateBuildableStatus?.Invoke(false);
            TowerManager.ExitDragNDropPhase();
            StartRoutine(SpawnWave(waveList[currentWaveIdx]));
        }

        Kelvask.OnNewWave(currentWaveIdx + 1);
        Kelvask.AudioManager.OnNewWave();
        SetClouds(true);
        MoveCamera(new Vector3(1.5f, 0f, 9.5f), new Vector3(1.5f, 0f, -8.5f), wave: true);
    }

    partial void VersusWaveStartExchange(Wave wave, ref IEnumerator? exchange)
    {
        // Without a bridge the exchange stays null and the wave starts at once.
        if (Bridge is { } bridge)
        {
            exchange = Exchange(bridge, WaveStartMessage(wave));
        }
    }

    partial void VersusSpawnSubWave(Wave wave, int subIdx, ref IEnumerator? routine) => routine = VersusSubWave(wave, subIdx);

    partial void VersusEndCheck(int waveIdx, ref IEnumerator? check) => check = VersusEnd(waveIdx);

    private static IEnumerator Exchange(SyncManagerCommunication bridge, MessageData message)
    {
        bridge.SendData(message);
        // Waiting also ends when the bridge is gone or the game is over, so returning does not
        // prove that the sync finished.
        while (bridge.Exists() && !bridge.syncFinished && !GameControl.IsGameOver())
        {
            yield return null;
        }
    }

    /// <summary>This side's route, towers, boost and mercenaries, as the opponent will mirror them.</summary>
    private MessageData WaveStartMessage(Wave wave)
    {
        var msg = new MessageData
        {
            selectedBoost = Statics.MySelectedBoost,
            mercenaryNumber = mercenaryController?.numberOfMercenary ?? 0,
            unitWayPointsList = GetWayPoints(wave),
        };

        foreach (var t in TowerManager.Instance?.activeTowerList ?? [])
        {
            msg.towers.Add(new MessageData.TowerData
            {
                towerType = MessageData.TypeFromName(t.unitName),
                attackDamageLevel = t.attackDamageLevel,
                attackRangeLevel = t.attackRangeLevel,
                attackSpeedLevel = t.attackSpeedLevel,
                nodeID = t.nodeID,
            });
        }

        return msg;
    }

    /// <summary>
    /// Spawns the sub-wave as slots of one or more pairs, then the mercenaries of both players, and
    /// lowers subSpawning last so that SpawnWave waits for the mercenaries too.
    /// </summary>
    private IEnumerator VersusSubWave(Wave wave, int subIdx)
    {
        currentLife = GameControl.GetLife();
        if (GameControl.instance.Exists())
        {
            GameControl.instance!.currentWaveLostLife = 0;
        }

        var sub = wave.subWaveList[subIdx];
        var m = Statics.MySelectedBoost;
        var o = Statics.OpponentsBoost;
        // The boosts of both players set the number of slots, and the result replaces the
        // sub-wave's own count, which the loop below reads.
        sub.spawnCount = VersusBoosts.Slots(m, o, sub.spawnCount);
        if (sub.delay > 0)
        {
            yield return Wait.Seconds(sub.delay);
        }

        if (sub.path is null && pathList.Count > 0)
        {
            sub.path = pathList[World!.Random.Range(0, pathList.Count)];
        }

        for (var s = 0; s < sub.spawnCount; s++)
        {
            // The first pair is placed whatever Pairs returns; the inner loop adds the rest. With
            // 2 pairs, a micro spacing of 0.2 and a spacing of 1, a slot runs pair, 0.2, pair,
            // 0.2, then 0.8, which is 1.2 seconds in total.
            doubleBoostCounter = VersusBoosts.Pairs(m, o);
            SpawnPair(wave, sub, m, o);
            yield return Wait.Seconds(sub.microSpacing);
            doubleBoostCounter -= 1;
            while (doubleBoostCounter > 0)
            {
                SpawnPair(wave, sub, m, o);
                yield return Wait.Seconds(sub.microSpacing);
                doubleBoostCounter -= 1;
            }

            // The last slot skips this remainder because a full spacing follows the loop.
            if (s < sub.spawnCount - 1 && sub.spacing > sub.microSpacing)
            {
                yield return Wait.Seconds(sub.spacing - sub.microSpacing);
            }
        }

        yield return Wait.Seconds(sub.spacing);
        // The panel's count is sent out mirrored, while Statics.MyMercenaryCount lands on this
        // side's route. With 3 and 1, the first round places both kinds and the next two one creep
        // each.
        var mine = mercenaryController?.numberOfMercenary ?? 0;
        var theirs = Statics.MyMercenaryCount;
        var rounds = Math.Max(mine, theirs);
        var mp = MP_GameManager.MP_Instance;
        for (var i = 0; i < rounds && mp is not null; i++)
        {
            if (mercenaryController is { numberOfMercenary: > 0 } panel)
            {
                Place(wave, VersusSpawnUnit(MercenaryTemplate(mp), wave.waveIdx, sub, mirrored: true, mercenary: true, m, o), OpponentTag, mp.mercenaryDatas.damageBase, 1);
                panel.numberOfMercenary -= 1;
            }

            if (Statics.MyMercenaryCount > 0)
            {
                Place(wave, VersusSpawnUnit(MercenaryTemplate(mp), wave.waveIdx, sub, mirrored: false, mercenary: true, m, o), OwnTag, mp.mercenaryDatas.damageBase, 1);
                Statics.MyMercenaryCount -= 1;
            }

            yield return Wait.Seconds(sub.spacing);
        }

        subSpawning -= 1;
    }

    private UnitCreep? MercenaryTemplate(MP_GameManager mp) => mercenaryCreep ?? mp.mercenaryDatas.prefab?.GetComponent<UnitCreep>();

    private void SpawnPair(Wave wave, SubWave sub, int m, int o)
    {
        var own = VersusSpawnUnit(sub.prefab, wave.waveIdx, sub, mirrored: false, mercenary: false, m, o);
        // Place gets 0 here because the pair is counted together below, by the creeps that were
        // really made.
        Place(wave, own, OwnTag, sub.damageTheBase, 0);
        var mirror = VersusSpawnUnit(sub.prefab, wave.waveIdx, sub, mirrored: true, mercenary: false, m, o);
        Place(wave, mirror, OpponentTag, sub.damageTheBase, 0);
        if (own is not null && mirror is not null)
        {
            wave.activeUnitCount += 2;
        }
        else
        {
            wave.activeUnitCount += (own is null ? 0 : 1) + (mirror is null ? 0 : 1);
        }
    }

    private void Place(Wave wave, UnitCreep? creep, string tag, int damageTheBase, int count)
    {
        if (creep is null)
        {
            return;
        }

        creep.lifeLostOnDestination = damageTheBase;
        creep.Tag = tag;
        activeUnitList.Add(creep);
        wave.activeUnitCount += count;
    }

    /// <summary>
    /// One creep of a versus wave: on the own route, or mirrored on the opponent's point route; a
    /// mercenary with its own values; mirrored creeps and mercenaries sent away pay nothing.
    /// </summary>
    private UnitCreep? VersusSpawnUnit(UnitCreep? template, int waveIdx, SubWave sub, bool mirrored, bool mercenary, int m, int o)
    {
        if (template is null)
        {
            return null;
        }

        // A mirrored creep needs the opponent's points to walk on; without them none is made, and
        // the pair counts as one.
        var points = mirrored ? OpponentPoints() : null;
        if (mirrored && points is not { Count: > 0 })
        {
            return null;
        }

        var route = mirrored ? null : sub.path;
        var at = points is { Count: > 0 } ? points[0] : route is not null && route.GetWPCount() > 0 ? route.GetSpawnPoint() : template.Transform.Position;
        var obj = ObjectPoolManager.Spawn(template.SceneObject, at, Quaternion.Identity);
        if (obj?.GetComponent<UnitCreep>() is not { } creep)
        {
            return null;
        }

        // Pooled values are cleared first; then overrides, mercenary values and boosts are laid
        // over each other, the later replacing the earlier.
        creep.ResetHP();
        creep.ResetSH();
        creep.ResetSpeed();
        creep.ResetRscGainOnDestroy();
        creep.randomPathIndex = randomPointIndex;
        ApplyOverrides(creep, sub);
        var mp = MP_GameManager.MP_Instance;
        if (mercenary && mp is not null)
        {
            creep.SetHP(mp.mercenaryDatas.hp);
            creep.SetSH(0f);
            creep.SetSpeed(mp.mercenaryDatas.speed);
        }

        if (!sub.overrideRscGain || mirrored || mercenary)
        {
            // A mercenary on this side's route pays its record's money, or 0 without a record.
            // Mirrored creeps, and sub-waves without a money override, pay 0.
            var pays = mercenary && !mirrored ? mp?.mercenaryDatas.gainMoneyOnDestroy ?? 0 : 0;
            creep.SetRscGainOnDestroy([pays]);
        }
        else
        {
            // The designer's money per kill, scaled when a boost makes the creep tougher or weaker.
            var (mul, div) = VersusBoosts.KillMoney(m, o);
            if (mul != 1 || div != 1)
            {
                var first = sub.rscGain.Count > 0 ? sub.rscGain[0] : 0;
                // Multiplied before dividing: 10 with mul 1 and div 2 pays 5.
                creep.SetRscGainOnDestroy([first * mul / div]);
            }
            else
            {
                creep.SetRscGainOnDestroy([.. sub.rscGain]);
            }
        }

        // A pooled copy may have walked a point route before: only a mirrored creep does now.
        creep.ownPath = false;
        if (!mercenary)
        {
            Boost(creep, m, o);
        }

        // Init takes the boosted values as the creep's full hit points.
        creep.Init(waveIdx, route, -1, -1, true, false, null, points is null ? null : [.. points], mirrored);

        totalCreepCount += 1;
        creep.instanceID = totalCreepCount;
        return creep;
    }

    private static void Boost(UnitCreep creep, int m, int o)
    {
        var stats = creep.statsList.Count > 0 ? creep.statsList[0] : null;
        if (stats is null)
        {
            return;
        }

        // Boosts multiply the creep's first stats entry, and the result replaces what
        // ApplyOverrides set. Opposite hit-point boosts leave everything as it was; returning
        // early costs nothing, since neither player can then hold a speed boost.
        if (VersusBoosts.Factor(m, o, BOOST_TYPE.DOUBLE_HP, BOOST_TYPE.HALF_HP) is { } hp)
        {
            creep.SetHP(stats.hp * hp);
        }
        else if ((m, o) is ((int)BOOST_TYPE.DOUBLE_HP, (int)BOOST_TYPE.HALF_HP) or ((int)BOOST_TYPE.HALF_HP, (int)BOOST_TYPE.DOUBLE_HP))
        {
            return;
        }

        if (VersusBoosts.Factor(m, o, BOOST_TYPE.DOUBLE_SPEED, BOOST_TYPE.HALF_SPEED) is { } speed)
        {
            creep.SetSpeed(stats.speed * speed);
        }
    }

    private static List<Vector3>? OpponentPoints()
    {
        // The path shown by the bridge comes first, if it has points; otherwise an indicator found
        // in the scene serves, and null comes back if there is none.
        if (Bridge?.opponentPath is { } shown && shown.GetPath().Count > 0)
        {
            return shown.GetPath();
        }

        return World.CurrentOrNull?.FindObjectOfType<PathIndicatorCustom>()?.GetPath();
    }

    private IEnumerator VersusEnd(int waveIdx)
    {
        var wave = WaveOf(waveIdx);
        // Repeated and late checks end here: the wave must have finished spawning, have no live
        // creeps left, and no other end exchange may be waiting.
        if (versusEnding || wave is null || !wave.spawned || wave.activeUnitCount > 0 || GameControl.IsGameOver())
        {
            yield break;
        }

        if (wave.cleared)
        {
            Log.Warning("Error? Wave already cleared?");
            yield break;
        }

        versusEnding = true;
        Log.Info("WAIT UNTIL SYNC");
        if (Bridge is { } bridge)
        {
            yield return Exchange(bridge, new MessageData { lostHealth = GameControl.instance?.currentWaveLostLife ?? 0 });
            if (!bridge.syncFinished)
            {
                // The match ended while this side waited; the wave is left as it stands.
                versusEnding = false;
                yield break;
            }
        }

        versusEnding = false;
        Kelvask.AudioManager.OnWaveCleared();
        wave.Cleared();
        Log.Info("Wave-" + wave.waveIdx + " cleared");
        mercenaryController?.ResetButton();
        SetClouds(false);
        MoveCamera(new Vector3(-6f, 0f, 9.5f), new Vector3(9f, 0f, -8.5f), wave: false);
        if (Bridge?.opponentBoostText is { } theirs)
        {
            theirs.Text = "";
        }

        if (ownBoostText is not null)
        {
            ownBoostText.Text = "";
        }

        // Tested again because the game may have ended during the wait or the clearing.
        if (GameControl.IsGameOver())
        {
            yield break;
        }

        // With 10 waves, indexes 0 to 7 simply make the next ready. Index 8 counts as final: full
        // life there grants index 9 as sudden death, once; anything else ends the game when the
        // waves before the last listed one are cleared.
        if (!OnFinalWave())
        {
            MakeNextReady(wave);
        }
        else if (GameControl.GetLife() == GameControl.GetLifeCap() && currentWaveIdx < waveList.Count - 1 && !firstSuddenDeath)
        {
            MakeNextReady(wave);
            GameControl.InvalidAction("SUDDEN DEATH");
            firstSuddenDeath = true;
        }
        else if (waveList.Take(waveList.Count - 1).All(static w => w.cleared))
        {
            // The last entry was left out of the test: it is the unused sudden-death wave, or the
            // extra one appended when that wave began.
            GameControl.EndGame();
        }
    }

    private void MakeNextReady(Wave wave)
    {
        Log.Info(spawnCDType.ToString());
        // In Spawned mode nothing happens here; that countdown belongs to SpawnWave.
        if (spawnCDType == _SpawnCDType.None)
        {
            ReadyToSpawn();
        }
        else if (spawnCDType == _SpawnCDType.Cleared)
        {
            // readyToSpawn serves the button; the countdown calls SpawnNextWave directly and needs
            // no flag.
            if (skippable)
            {
                ReadyToSpawn();
            }

            StartSpawnCountDown(wave.timeToNextWave);
        }
    }

    private void SetClouds(bool on)
    {
        // Animators on inactive objects are passed over. True, at a wave's start, goes to the
        // parameters named Off.
        if (player_1_cloud is { } c1 && c1.SceneObject.ActiveInHierarchy)
        {
            c1.SetBool("Cloud_1_Off", on);
        }

        if (player_2_cloud is { } c2 && c2.SceneObject.ActiveInHierarchy)
        {
            c2.SetBool("Cloud_2_Off", on);
        }
    }

    private void MoveCamera(Vector3 first, Vector3 second, bool wave)
    {
        // Player 1's rig gets the first position and player 2's the second; a missing or inactive
        // rig is skipped.
        foreach (var (rig, to) in ((SceneObject?, Vector3)[])[(player_1_cam, first), (player_2_cam, second)])
        {
            if (rig is null || !rig.ActiveInHierarchy)
            {
                continue;
            }

            rig.Transform.Position = to;
            if (rig.GetComponentInChildren<CameraControl>() is { } cam)
            {
                if (wave)
                {
                    cam.WaveStartZoom();
                }
                else
                {
                    cam.BuildStartZoom();
                }
            }
        }
    }

    private static void SetFirst(List<float> list, float value)
    {
        // Writing index 0 of an empty list would throw, so the value is added instead.
        if (list.Count == 0)
        {
            list.Add(value);
        }
        else
        {
            list[0] = value;
        }
    }
}
