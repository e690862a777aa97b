using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Databases;
using Orvane.Game.Core.Grid;

namespace Orvane.Game.Versus;

/// <summary>
/// Which of the two fields is this device's: the host plays the first, the joining device the second.
/// The opponent's field takes no tower from this side, and each device sees only its own camera and
/// panels.
/// </summary>
public sealed class Server_Client_View : Component
{
    public const string EnemyFieldTag = "Enemy_Field";

    public bool isServer = true;
    public SceneObject? player_1_platform;
    public SceneObject? player_2_platform;
    public List<Transform> serverView = [];
    public List<Transform> clientView = [];

    /// <summary>The opponent's field, whose towers are rebuilt from its messages.</summary>
    public SetTowerBasedOnNodeID? GetOpponentTowerBuilder() => OpponentPlatform?.GetComponent<SetTowerBasedOnNodeID>();

    public SceneObject? OpponentPlatform => isServer ? player_2_platform : player_1_platform;

    public void Trigger()
    {
        if (OpponentPlatform is { } opponent)
        {
            if (opponent.GetComponent<BuildPlatform>() is { } platform)
            {
                platform.unavailablePrefabIDList = Tower_DB.GetPrefabIDList();
            }

            opponent.Tag = EnemyFieldTag;
        }

        foreach (var t in serverView)
        {
            t.SceneObject.SetActive(isServer);
        }

        foreach (var t in clientView)
        {
            t.SceneObject.SetActive(!isServer);
        }
    }

    protected override void OnStart()
    {
        if (SyncManager.Instance is { } sync)
        {
            isServer = sync.PlaysFirstField;
        }

        Trigger();
        if (serverView.Count > 0)
        {
            serverView[0].LocalPosition = new Vector3(-6f, 0f, 9.5f);
        }
    }
}
