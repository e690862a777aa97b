/*
 * Checks the versus match scene without a peer: its wiring, building, mirrored opponent towers,
 * pause menu, boosts, end cards and camera framing. Tests start with Load, which opens the scene
 * and runs a few frames, and then act through a Driver or directly on the components that Single
 * finds. Network input is replaced by calling the receiving methods, such as SetTowerList or
 * ShowWinScreen. Game state is partly static, so Dispose clears it after each test.
 */
using System.Reflection;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Scenes.Versus;
using Orvane.Content.Screens;
using Orvane.Content.Screens.Battle;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Driving;
using Orvane.Game.Hud;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Orvane.Game.Versus;
using Xunit;

namespace Orvane.Tests.Content.Versus;

/// <summary>The versus scenes, built headless and run a few frames with no connection made.</summary>
public sealed class VersusScenes : IDisposable
{
    private readonly World world = new(Catalog.Create(), 1) { Strict = true };

    public VersusScenes() => world.Screen.Resize(1366, 768);

    [Fact]
    public void The_match_scene_sets_every_reference_the_versus_rules_read()
    {
        Load(VersusScene.Scene);

        var sync = SyncManager.Instance;
        Assert.NotNull(sync);
        // Names given to AllSet are the ones to check, not exceptions: here only these three
        // callbacks are looked at.
        AllSet(sync!, nameof(SyncManager.OnConnectionEstablished), nameof(SyncManager.OnConnectionLost), nameof(SyncManager.OnConnectionFailed));

        var bridge = Single<SyncManagerCommunication>();
        Assert.Same(bridge, BattleLinks.Versus);
        // Without names, AllSet checks the public reference fields that the type itself declares.
        AllSet(bridge);

        var view = Single<Server_Client_View>();
        AllSet(view);
        // AllSet only proves that the lists exist, so their content is checked separately.
        Assert.NotEmpty(view.serverView);
        Assert.NotEmpty(view.clientView);
        foreach (var platform in new[] { view.player_1_platform!, view.player_2_platform! })
        {
            var towers = platform.GetComponent<SetTowerBasedOnNodeID>();
            Assert.NotNull(towers);
            Assert.NotNull(towers!.buildPlatform);
            Assert.All(towers.prefab, Assert.NotNull);
        }

        var spawner = Single<SpawnManager>();
        AllSet(spawner, nameof(SpawnManager.view), nameof(SpawnManager.player_1_cam), nameof(SpawnManager.player_2_cam), nameof(SpawnManager.player_1_cloud),
            nameof(SpawnManager.player_2_cloud), nameof(SpawnManager.mercenaryCreep), nameof(SpawnManager.mercenaryController), nameof(SpawnManager.ownBoostText),
            nameof(SpawnManager.player_1_path), nameof(SpawnManager.player_2_path));
        Assert.NotNull(SpawnManager.updateBuildableStatus);
        // Asks for a wave five past the last record, so the generator must still supply prefabs
        // when the table has run out.
        var late = spawner.generator.Generate(VersusBalance.Waves.Count + 5);
        Assert.All(late.subWaveList, static s => Assert.NotNull(s.prefab));

        AllSet(Single<BoostSelector>());
        AllSet(Single<UI_Mercenary>());
        // Inactive objects count too, so the single-player logic may not even lie dormant in this
        // scene.
        Assert.Null(world.FindObjectOfType<InGameLogic>(includeInactive: true));
    }

    [Fact]
    public void A_player_builds_the_three_maze_towers_from_the_bar_and_a_quick_tap_lays_a_wall()
    {
        Load(VersusScene.Scene);
        var driver = new Driver(world, 0.02).Use(new WidgetLocator(world));
        // PressCell and DragToCell take rows and columns, so the driver needs the cells of the
        // player's own field first.
        driver.Cells = VersusCells.Own(world);

        Assert.Equal(VersusRules.Towers, TowerManager.GetBuildableList().Select(static t => t.id));
        foreach (var kind in VersusRules.Towers)
        {
            Assert.True(driver.CanPress(BattleHud.BuildButton(kind)), kind + " has no build button");
        }

        // The countdown alone starts the wave, and time runs at one speed on both devices.
        Assert.False(driver.CanPress("start-wave"));
        Assert.False(driver.CanPress("speed"));
        Assert.True(driver.CanPress("mercenary-plus"));

        var money = RscManager.GetResourceList()[0];
        driver.PressCell(4, 3);
        // Single also proves that one tap laid no more than one tower.
        var wall = Assert.Single(TowerManager.GetActiveTowerList()!);
        Assert.Equal(TOWER_TYPE.BLOCK, wall.id);
        Assert.True(RscManager.GetResourceList()[0] < money, "the wall was free");
        // Frames run before the drag so the tap is finished, and after it so the drop has taken
        // effect.
        driver.Frames(2).DragToCell(BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER), 1, 6).Frames(2);
        Assert.Contains(TowerManager.GetActiveTowerList()!, static t => t.id == TOWER_TYPE.BASIC_TOWER);

        // The creeps' route searches round the wall across the board instead of going straight through it.
        var route = Single<SpawnManager>().player_1_path!.GetAllWaypointList();
        Assert.True(route.Count > 4, "the route does not cross the board: " + string.Join(" ", route));
        // Both points are flattened to the ground before measuring, so height cannot hide a
        // waypoint that runs through the wall.
        Assert.DoesNotContain(route, p => System.Numerics.Vector3.Distance(p with { Y = 0 }, wall.GetPos() with { Y = 0 }) < 0.3f);

        // The opponent's field takes nothing.
        var opponent = world.FindObjectOfType<Server_Client_View>()!.GetOpponentTowerBuilder()!.buildPlatform!;
        driver.ClickAt(Screen(opponent.Transform.Position));
        // Still the wall and the basic tower: the click on the other field added nothing.
        Assert.Equal(2, TowerManager.GetActiveTowerList()!.Count);

        // When the build time is over, so is buying: what is bought must go out with the wave start.
        Single<UIHUDButton>().startTime = 0.01f;
        // Three frames of 0.02 make 0.06 seconds, which is past the 0.01 set above, so the build
        // time has run out.
        driver.Frames(3);
        Assert.False(driver.CanPress("mercenary-plus"));
        Assert.False(driver.CanPress(BattleHud.BuildButton(TOWER_TYPE.BLOCK)));
    }

    [Fact]
    public void An_upgraded_opponent_tower_is_shown_once_however_many_waves_resend_it()
    {
        Load(VersusScene.Scene);
        var mirror = Single<Server_Client_View>().GetOpponentTowerBuilder()!;
        List<MessageData.TowerData> sent =
        [
            new() { towerType = MessageData.TOWER_TYPE.BASIC, nodeID = 20, attackDamageLevel = 2, attackRangeLevel = 1, attackSpeedLevel = 1 },
            new() { towerType = MessageData.TOWER_TYPE.WALL, nodeID = 5 },
        ];
        // The same list is sent three times, as three wave starts would. Adding instead of
        // replacing would leave six towers rather than two.
        for (var wave = 0; wave < 3; wave++)
        {
            mirror.SetTowerList(sent);
            world.Frame(0.02);
        }

        // Previews and towers on other platforms are left out, so the count covers just the
        // mirrored field.
        var shown = world.FindObjectsOfType<UnitTower>().Where(t => !t.isPreview && t.buildPlatform == mirror.buildPlatform).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Contains(shown, static t => t.prefabID == Orvane.Content.Towers.TowerTemplates.PrefabID(TOWER_TYPE.BASIC_TOWER, 2));
        // Mirrored towers must not enter the player's own list, which the building rules work
        // with.
        Assert.Empty(TowerManager.GetActiveTowerList()!);

        // A wave start with no towers clears the field.
        mirror.SetTowerList([]);
        world.Frame(0.02);
        Assert.DoesNotContain(world.FindObjectsOfType<UnitTower>(), t => !t.isPreview && t.buildPlatform == mirror.buildPlatform);
    }

    [Fact]
    public void The_pause_menu_lets_the_match_run_on_and_leads_out_of_it_instead_of_restarting()
    {
        Load(VersusScene.Scene);
        var driver = new Driver(world, 0.02).Use(new WidgetLocator(world));
        driver.Press("pause");
        Assert.True(driver.CanPress("leave-match"));
        Assert.False(driver.CanPress("restart"));
        // The other device keeps playing, so pausing must leave the time scale at 1.
        Assert.Equal(1f, world.Time.Scale);
        // The first Escape closes the menu that the button opened, and the second opens it again.
        // The frames between give the closing time to finish.
        driver.Key(Orvane.Engine.Input.KeyCode.Escape).Frames(30);
        Assert.False(driver.CanPress("leave-match"));
        driver.Key(Orvane.Engine.Input.KeyCode.Escape);
        Assert.Equal(1f, world.Time.Scale);
        driver.Press("leave-match").Frames(3);
        Assert.NotNull(world.FindObjectOfType<VersusLobby>());
    }

    [Fact]
    public void Boost_buttons_pick_the_boost_and_the_mercenary_panel_reports_to_the_hud()
    {
        Load(VersusScene.Scene);
        var selector = Single<BoostSelector>();
        selector.OnClick();
        Assert.True(selector.boostScreen!.ActiveSelf);
        // Choosing does three things at once: it stores the boost in a static, closes the screen
        // and updates the label.
        selector.SelectBoost((int)BOOST_TYPE.HALF_SPEED);
        Assert.Equal((int)BOOST_TYPE.HALF_SPEED, Orvane.Game.Core.Balance.Statics.MySelectedBoost);
        Assert.False(selector.boostScreen.ActiveSelf);
        Assert.Equal("Half speed", selector.ownBoostText!.Text);
    }

    [Theory]
    [InlineData("word")]
    [InlineData("end")]
    [InlineData("lost")]
    public void An_end_card_stops_the_match_behind_it_and_only_its_leave_button_can_be_pressed(string how)
    {
        Load(VersusScene.Scene);
        var driver = new Driver(world, 0.02).Use(new WidgetLocator(world));
        var bridge = SyncManagerCommunication.Instance!;
        var timer = world.Find("build-time")!.GetComponent<Orvane.Engine.Widgets.Label>()!;
        // At 0.02 a frame this is 1.2 seconds. The check that follows makes sure the buttons
        // worked before the end, otherwise finding them dead later would prove nothing.
        driver.Frames(60);
        Assert.True(driver.CanPress("boost") && driver.CanPress("mercenary-plus"), "the build time is not live before the end");
        switch (how)
        {
            case "word":
                bridge.ShowWinScreen();
                break;
            case "end":
                // The last wave is over and this side leads: its own win stands without the other's word.
                GameControl.instance!.life = GameControl.GetLifeCap() + 3;
                GameControl.EndGame();
                break;
            default:
                bridge.ShowLoosedScreen();
                break;
        }

        // Both "word" and "end" lead to the win card; only "lost" shows the other.
        var card = how == "lost" ? "versus-lose" : "versus-win";
        // Read after the card is up. The 120 frames that follow are 2.4 seconds, long enough for a
        // running countdown to change its text.
        var shown = timer.Text;
        driver.Frames(120);
        Assert.True(driver.CanPress(card + "-leave"));
        Assert.All(["boost", "mercenary-plus", "mercenary-minus", "pause"], b => Assert.False(driver.CanPress(b), b + " can be pressed under the card"));
        Assert.Equal(shown, timer.Text);
        Assert.False(TowerManager.isBuildTime);
        Assert.False(bridge.waitingForOpponent!.ActiveSelf);
    }

    /// <summary>
    /// The smallest share of the window's width the two fields span: on a 4:3 window they run under the side
    /// panel's column, below it; on wider ones they reach from the left edge to the side panel.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, true, 0.75f)]
    [InlineData(1024, 768, true, 0.85f)]
    [InlineData(2400, 1080, true, 0.75f)]
    [InlineData(1366, 768, false, 0.75f)]
    [InlineData(1024, 768, false, 0.85f)]
    [InlineData(2400, 1080, false, 0.75f)]
    public void Both_fields_take_as_much_of_the_window_as_the_side_panel_the_top_bar_and_the_build_bar_leave_in_both_phases(int width, int height, bool host, float share)
    {
        world.Screen.Resize(width, height);
        Load(VersusScene.Scene);
        if (!host)
        {
            // The scene comes up in the host's view. Clearing isServer and calling Trigger
            // switches it to the guest's side, which has its own camera rig.
            var view = Single<Server_Client_View>();
            view.isServer = false;
            view.Trigger();
        }

        var points = BoardFraming.Gather(world);
        var spawner = Single<SpawnManager>();
        var rig = host ? spawner.player_1_cam! : spawner.player_2_cam!;
        // The order matters: the build phase is measured with the camera as loaded, and only then
        // does the wave phase move it.
        foreach (var phase in new[] { "build", "wave" })
        {
            var control = rig.GetComponentInChildren<Orvane.Game.Core.CameraControl>()!;
            if (phase == "wave")
            {
                // The rig is shifted before the zoom, so the wave framing has to be right from
                // there too and not just from the starting position.
                rig.Transform.Position = host ? new System.Numerics.Vector3(1.5f, 0, 9.5f) : new System.Numerics.Vector3(1.5f, 0, -8.5f);
                control.WaveStartZoom();
            }

            // One frame lets the camera and the layout take on the new state before anything is
            // measured.
            world.Frame(0.02);
            var camera = Camera.MainOf(world)!;
            Assert.True(camera.Transform.IsChildOf(rig.Transform), "the main camera is not the rig of this side");
            var interfacePieces = new[] { Rect("versus-side"), Rect("hud-top"), Rect("build-bar"), Rect("pause") };
            var shown = points.Select(p => camera.WorldToScreenPoint(p)).ToArray();
            // The smallest rectangle round all projected points. It must lie inside the window and
            // touch none of the interface pieces.
            var picture = new Orvane.Engine.Geometry.RectF(shown.Min(p => p.X), shown.Min(p => p.Y), shown.Max(p => p.X) - shown.Min(p => p.X), shown.Max(p => p.Y) - shown.Min(p => p.Y));
            Assert.True(picture.X > 0 && picture.XMax < width && picture.Y > 0 && picture.YMax < height, $"{phase}: the fields show at {picture}, beyond the window");
            Assert.DoesNotContain(interfacePieces, r => r.Overlaps(picture));
            // On a 1024 wide window with a share of 0.85 the fields must span at least 870.4
            // pixels; at 1366 and 0.75 it is 1024.5.
            Assert.True(picture.Width / width >= share, $"{phase}: the fields span {picture.Width / width:P0} of the window's width");
        }
    }

    /// <summary>
    /// Projects a world point to the window position that ClickAt takes, dropping the depth.
    /// </summary>
    private System.Numerics.Vector2 Screen(System.Numerics.Vector3 at)
    {
        var p = Orvane.Engine.Drawing.Camera.MainOf(world)!.WorldToScreenPoint(at);
        return new(p.X, p.Y);
    }

    public void Dispose()
    {
        // The world goes after the client is stopped, and the static databases, links and callback
        // are cleared last so that the next test starts without them.
        SyncManager.Instance?.StopClient();
        world.Dispose();
        BattleDatabases.Forget();
        WaveLinks.Clear();
        SpawnManager.updateBuildableStatus = null;
    }

    private void Load(string scene)
    {
        // Loading alone is not enough: the three frames let components start and the layout settle
        // before a test looks at them.
        world.LoadSceneNow(scene);
        for (var i = 0; i < 3; i++)
        {
            world.Frame(0.02);
        }
    }

    private Orvane.Engine.Geometry.RectF Rect(string name) => ((Orvane.Engine.Widgets.UiRect)world.Find(name)!.Transform).ScreenRect;

    /// <summary>
    /// Finds the one component of a type, inactive ones included, and fails on none as well as on a
    /// second.
    /// </summary>
    private T Single<T>()
        where T : Component
    {
        var all = world.FindObjectsOfType<T>(includeInactive: true);
        Assert.Single(all);
        return all[0];
    }

    /// <summary>Every public reference field (or the named ones) is set.</summary>
    private static void AllSet(object o, params string[] names)
    {
        // With no names, value types and inherited fields are skipped. With names, only the name
        // decides, so inherited fields can be checked too, but each name has to be a public
        // instance field.
        var fields = o.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => names.Length == 0 ? !f.FieldType.IsValueType && f.DeclaringType == o.GetType() : names.Contains(f.Name));
        foreach (var f in fields)
        {
            Assert.True(f.GetValue(o) is not null, $"{o.GetType().Name}.{f.Name} is not set");
        }
    }
}
