/*
 * Manages the obstacles on the build grid during a battle. OnStart blocks the listed nodes and
 * gathers the removable objects from two parent transforms. OnFrame turns a primary press into
 * Tap, which finds the object by raycast and passes the damage of the hammer chosen in
 * UIEnvironmentSelect to its ReduceHp. Once the hit points run out, the item calls back into the
 * static RemovedObjectsWithItem, which hides it and opens its nodes. Plants take another path,
 * through the TowerManager.removeEnvironmentAt hook.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Powers;

/// <summary>
/// The battle's environment objects: cells blocked at the start, plants that go when a tower is built on
/// them, hammer taps on rocks and wood, the cells a broken object frees, and the chance of a card change.
/// </summary>
public sealed class EnvironmentManager : SingletonBase<EnvironmentManager>
{
    public const string ItemTag = "Environment_Item";

    public Transform? withoutItem;
    public Transform? withItem;
    public BuildPlatform? buildPlatform;
    /// <summary>
    /// Indices into buildPlatform.nodeGraph; an id outside that array is skipped.
    /// </summary>
    public List<int> invalidNodeIDs = [];
    /// <summary>
    /// OnStart replaces both lists with the children of withoutItem and withItem, so entries set
    /// earlier are lost.
    /// </summary>
    public List<SceneObject> canBeRemovedObjects_WithoutItem_NodeIds = [];
    public List<SceneObject> canBeRemovedObjects_WithItem_NodeIds = [];
    public bool isCustomMap;
    public float ultiDropPercent = 20f;
    /// <summary>
    /// True from a blow until HammerAnimation ends; Tap refuses new blows meanwhile.
    /// </summary>
    public bool hammerInAction;

    public EnvironmentManager() => dontDestroyOnLoad = false;

    /// <summary>Damage of a blow by hammer: iron, gold, diamond.</summary>
    public static readonly int[] HammerDamage = [1, 3, 5];

    protected override void OnAwake()
    {
        // The hook is static, so only the object that became the Instance may claim it; a
        // duplicate would otherwise take the calls.
        if (Instance == this)
        {
            TowerManager.removeEnvironmentAt = RemovedObjectsWithoutItem;
        }
    }

    protected override void OnStart()
    {
        if (Instance != this)
        {
            return;
        }

        foreach (var id in invalidNodeIDs)
        {
            if (Node(id) is { } node)
            {
                node.walkable = false;
                node.blockedForTower = true;
            }
        }

        canBeRemovedObjects_WithoutItem_NodeIds = Children(withoutItem);
        canBeRemovedObjects_WithItem_NodeIds = Children(withItem);
    }

    private static List<SceneObject> Children(Transform? parent) =>
        parent is null ? [] : Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject).ToList();

    /// <summary>
    /// Gives null without a platform or for an id out of range, so callers can skip bad ids with a
    /// pattern match.
    /// </summary>
    private NodeVuro? Node(int id) => buildPlatform is { } p && id >= 0 && id < p.nodeGraph.Length ? p.nodeGraph[id] : null;

    /// <summary>
    /// On a custom map the component may sit below the listed object, so the search goes into the
    /// children; elsewhere it must be on the object itself.
    /// </summary>
    public Environment_Item? ItemOf(SceneObject? o) =>
        o is null ? null : isCustomMap ? o.GetComponentInChildren<Environment_Item>(true) : o.GetComponent<Environment_Item>();

    protected override void OnFrame()
    {
        if (Instance != this)
        {
            return;
        }

        var input = World!.Input;
        // While a tower is being dragged, the press belongs to the placement and must not also
        // strike a rock.
        if (!input.ButtonDown(0) || TowerManager.InDragNDropPhase())
        {
            return;
        }

        Tap(input.PointerPosition);
    }

    /// <summary>A press of the primary pointer: a blow of the selected hammer on the rock or wood under it.</summary>
    public void Tap(Vector2 pointer)
    {
        if (hammerInAction || CameraControl.GetMainCam() is not { } cam || EventSystem.Of(World!).IsPointerOverInterface())
        {
            return;
        }

        if (!PhysicsWorld.Of(World!).Raycast(cam.ScreenPointToRay(pointer), out var hit))
        {
            return;
        }

        var item = ItemUnder(hit.SceneObject);
        // Plants go only when built on, and an object already hidden takes no more blows.
        if (item is null || item.type == ITEM_TYPE.PLANTS || !item.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var hammer = UIEnvironmentSelect.SelectedHammer();
        // -1 means no hammer; leaving here keeps it from being used as an index into HammerDamage.
        if (hammer < 0)
        {
            Log.Info("No hammer selected.");
            return;
        }

        var bridge = SinglePlayerManagerCommunication.Instance;
        // Iron costs nothing. Gold and diamond are spent through the bridge, which is handed the
        // method that refreshes the counts on the picker.
        if (hammer == 1)
        {
            bridge?.UseGoldHammer(UIEnvironmentSelect.SetResetNumbers);
        }
        else if (hammer == 2)
        {
            bridge?.UseDiamondHammer(UIEnvironmentSelect.SetResetNumbers);
        }

        // Set before the routine starts, so the lock already holds when the blow lands.
        hammerInAction = true;
        StartRoutine(HammerAnimation(UIEnvironmentSelect.GetHammers(hammer), cam.WorldToScreenPoint(item.Transform.Position)));
        // A rock with 12 hit points takes three diamond blows: 12, 7, 2, -3. The last one reaches
        // RemovedObjectsWithItem inside this call.
        item.ReduceHp(HammerDamage[hammer]);
    }

    private static Environment_Item? ItemUnder(SceneObject hit)
    {
        // The ray may hit a child of the object, so the search climbs the parents to the first one
        // with the tag; reaching the root without one gives null.
        for (var o = hit; o is not null; o = o.Transform.Parent?.SceneObject)
        {
            if (o.Tag == ItemTag)
            {
                return o.GetComponent<Environment_Item>() ?? o.GetComponentInChildren<Environment_Item>(true);
            }
        }

        return null;
    }

    private IEnumerator HammerAnimation(SceneObject? picture, Vector3 screen)
    {
        if (picture is not null)
        {
            // Screen pixels are divided by the canvas scale: at scale 2, x = 960 becomes 480.
            // Without a canvas the factor is 1.
            var scale = picture.GetComponentInParent<Canvas>()?.RootCanvas.ScaleFactor ?? 1f;
            picture.Transform.Position = new Vector3(screen.X / scale, screen.Y / scale, 0);
            picture.SetActive(true);
            picture.Transform.EulerAngles = Vector3.Zero;
        }

        // The waits run even without a picture, so the lock lasts about 0.3 seconds either way.
        yield return Wait.Seconds(0.05f);
        picture?.Transform.EulerAngles = new Vector3(0, 0, -40f);
        yield return Wait.Seconds(0.05f);
        picture?.Transform.EulerAngles = Vector3.Zero;
        yield return Wait.EndOfFrame;
        picture?.SetActive(false);
        yield return Wait.Seconds(0.2f);
        yield return Wait.EndOfFrame;
        hammerInAction = false;
    }

    /// <summary>A tower was placed on the node: the plants on it go; the tower now holds the cells.</summary>
    public void RemovedObjectsWithoutItem(int nodeId)
    {
        foreach (var o in canBeRemovedObjects_WithoutItem_NodeIds)
        {
            if (!o.Exists() || ItemOf(o) is not { } item)
            {
                return;
            }

            // One shared cell is enough to hide the whole object. The node flags are not touched
            // here.
            if (item.occupiedNodeIds.Contains(nodeId))
            {
                o.SetActive(false);
            }
        }
    }

    /// <summary>
    /// An object broke: the card-changer roll, whose chance grows by 10 points after each miss, then every
    /// hammer object on those cells is hidden and its cells are freed for towers and creeps.
    /// </summary>
    public static void RemovedObjectsWithItem(List<int> nodeIds)
    {
        if (Instance is not { } m)
        {
            return;
        }

        var r = m.World!.Random.Range(0, 100);
        // After two misses the chance stands at 40, so a roll of 35 then opens the card changer
        // and puts it back to 20.
        if (m.ultiDropPercent > r)
        {
            m.ultiDropPercent = 20f;
            CardChoice.Instance?.OpenCardChanger();
        }
        else
        {
            m.ultiDropPercent += 10f;
        }

        foreach (var o in m.canBeRemovedObjects_WithItem_NodeIds)
        {
            // The object that broke is found again by its cells, since the caller passes only node
            // ids.
            if (!o.Exists() || m.ItemOf(o) is not { } item || !item.occupiedNodeIds.Any(nodeIds.Contains))
            {
                continue;
            }

            o.SetActive(false);
            foreach (var id in item.occupiedNodeIds)
            {
                // Only ids in both lists are opened, and both flags are reset together, as OnStart
                // sets them together.
                if (nodeIds.Contains(id) && m.Node(id) is { } node)
                {
                    node.walkable = true;
                    node.blockedForTower = false;
                }
            }
        }
    }
}
