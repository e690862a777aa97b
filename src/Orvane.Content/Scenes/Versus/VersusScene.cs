using System.Numerics;
using Orvane.Content.Balance;
using Orvane.Content.Levels;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Screens.Battle;
using Orvane.Content.Screens.Versus;
using Orvane.Content.Towers;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Hud;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Orvane.Game.Versus;

namespace Orvane.Content.Scenes.Versus;

/// <summary>
/// The versus match: this device's maze field and the opponent's side by side, each with its camera
/// rig and the cloud over the other's field, the spawner in its versus form, the battle bridge with the
/// waiting panel and the end screens, and the HUD with boosts, mercenaries and both lives. The phase
/// logic stays out: the bridge expects every message of the connection to be its own.
/// </summary>
public static class VersusScene
{
    public const string Scene = "Versus";

    public static void Build(World world)
    {
        BattleDatabases.Register();
        WaveLinks.Clear();
        TowerManager.traps.Clear();
        TowerBuffSpot.ClearList();

        var lighting = FieldScene.Surroundings(world);

        // The island is made for one field; stretched under both, with sand to spare round their edges.
        foreach (var name in (string[])["Island", "Sea"])
        {
            var o = world.Find(name)!;
            o.Transform.Position = new Vector3((VersusField.FirstCentre.X + VersusField.SecondCentre.X) / 2f, 0f, 0f);
            o.Transform.LocalScale = new Vector3(1.7f, 1f, 1.4f);
        }

        VersusConnection.Ensure(world);
        VersusRules.Buildable(BattleRules.Towers(world));
        VersusRules.Balance(world);

        var first = VersusField.Build(world, 1, VersusField.FirstCentre);
        var second = VersusField.Build(world, 2, VersusField.SecondCentre);
        var rig1 = VersusCameras.Build(world, 1, VersusField.FirstCentre, lighting.FogColour);
        var rig2 = VersusCameras.Build(world, 2, VersusField.SecondCentre, lighting.FogColour);
        var cloud1 = VersusField.Cloud(world, 1, VersusField.SecondCentre);
        var cloud2 = VersusField.Cloud(world, 2, VersusField.FirstCentre);

        var view = world.Create("Server_Client_View").AddComponent<Server_Client_View>();
        view.player_1_platform = first.Platform.SceneObject;
        view.player_2_platform = second.Platform.SceneObject;
        view.serverView = [rig1.Rig.Transform, cloud1.Transform];
        view.clientView = [rig2.Rig.Transform, cloud2.Transform];

        var spawner = VersusRules.Spawner(world, first, second);
        spawner.view = view;
        spawner.player_1_cam = rig1.Rig;
        spawner.player_2_cam = rig2.Rig;
        spawner.player_1_cloud = cloud1;
        spawner.player_2_cloud = cloud2;
        spawner.mercenaryCreep = VersusBalance.Mercenary;

        var bridge = world.Create("SyncManagerCommunication").AddComponent<SyncManagerCommunication>();
        bridge.serverClientView = view;
        bridge.spawnManager = spawner;
        bridge.opponentPath = VersusField.OpponentRoute(world);

        BattleSound.Build(world);
        var control = VersusRules.Control(world);
        bridge.gameControl = control;

        var ui = BattleHud.Build(world, new BattleHudOptions { LeaveMatch = bridge.BackToMainMenu });
        var hud = world.FindObjectOfType<UIHUD>(includeInactive: true)!;
        var screens = VersusHud.Build(world, hud, bridge);
        spawner.ownBoostText = screens.OwnBoost;
        spawner.mercenaryController = screens.Mercenaries;
        SpawnManager.updateBuildableStatus = static on => UIBuildButton.instance?.UpdateBuildableStatus(on);
        _ = ui;

        // Both fields take as much of the window as the top bar, the side panel and the build bar leave them.
        UiRect[] keepClear = [.. new[] { "hud-top", "versus-side", "build-bar" }.Select(n => (UiRect)world.Find(n)!.Transform)];
        foreach (var rig in (VersusRig[])[rig1, rig2])
        {
            rig.Camera.SceneObject.GetComponent<VersusFraming>()!.KeepClear = keepClear;
        }
    }
}
