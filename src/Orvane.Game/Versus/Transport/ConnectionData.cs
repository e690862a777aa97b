namespace Orvane.Game.Versus;

/// <summary>An address and port of the versus connection: this device's own, or the host's when joining.</summary>
public sealed class ConnectionData
{
    public string ip = "";
    public int port;

    public ConnectionData()
    {
    }

    public ConnectionData(string ip, int port)
    {
        this.ip = ip;
        this.port = port;
    }
}

/// <summary>What a transport reports to its owner, always on the main thread, in the order it happened.</summary>
public interface ITransportEvents
{
    void OnReceived(string text);

    void OnConnected();

    void OnDisconnected();
}
