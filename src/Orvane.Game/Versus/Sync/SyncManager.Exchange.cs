using Orvane.Engine;
using Orvane.Engine.Storage;

namespace Orvane.Game.Versus;

public sealed partial class SyncManager
{
    public void SendMessageFromServer(MessageData _data, Action<string> _onReady) => Exchange(_data, _onReady);

    public void SendMessageFromClient(MessageData _data, Action<string> _onReady) => Exchange(_data, _onReady);

    /// <summary>This side has lost: its lost screen, and the other device is told once.</summary>
    public void SendLooseMessage()
    {
        if (gameFinished)
        {
            return;
        }

        gameFinished = true;
        SyncManagerCommunication.Instance?.ShowLoosedScreen();
        Send(fixLooseMessage);
    }

    public void OnServerRecievedMessageFromClient(string text) => Receive(text);

    public void OnClientRecievedMessageFromServer(string text) => Receive(text);

    /// <summary>Hands a message that came before this side asked for it to the waiting callback.</summary>
    public void CheckIfReady()
    {
        if (messageFromConnected is not { } msg || recievedAction is not { } onReady)
        {
            return;
        }

        // Cleared first: the callback may open the next exchange.
        messageFromConnected = null;
        recievedAction = null;
        onReady(msg);
    }

    internal static bool TryRead(string json, out MessageData data, out string problem)
    {
        data = new MessageData();
        try
        {
            data = PlainJson.Read<MessageData>(json);
        }
        catch (Exception e) when (e is PlainJsonException or InvalidOperationException or FormatException or InvalidCastException or ArgumentException)
        {
            problem = "not a message: " + e.Message;
            return false;
        }

        problem = MessageCheck.Problem(data) ?? MessageCheck.HolesProblem(json) ?? "";
        return problem.Length == 0;
    }

    /// <summary>
    /// Sends first and then looks for the other's message, so that anything the callback sends (the
    /// end-of-match word after a settled loss) follows this side's message on the wire.
    /// </summary>
    private void Exchange(MessageData data, Action<string> onReady)
    {
        if (gameFinished)
        {
            return;
        }

        recievedAction = onReady;
        Send(PlainJson.Write(data));
        CheckIfReady();
    }

    private void Won()
    {
        Log.Info("The other device has lost.");
        gameFinished = true;
        SyncManagerCommunication.Instance?.ShowWinScreen();
    }

    private void Send(string text)
    {
        if (isServer)
        {
            Server?.SendMessageToClients(text);
        }
        else
        {
            Client?.SendMessageToServer(text);
        }
    }

    private void Receive(string text)
    {
        if (gameFinished)
        {
            return;
        }

        // The end word wins over whatever came with it, even in the middle of a message.
        if (text.Contains(fixLooseMessage, StringComparison.Ordinal))
        {
            Won();
            return;
        }

        var at = epoch;
        items.Clear();
        var usable = received.Push(text, items);
        foreach (var item in items.ToArray())
        {
            if (gameFinished || epoch != at)
            {
                return;
            }

            if (item.Loosed)
            {
                Won();
                return;
            }

            if (!TryRead(item.Json, out _, out var problem))
            {
                Drop(problem);
                return;
            }

            if (messageFromConnected is not null)
            {
                Drop("a second message came before this side answered the first");
                return;
            }

            messageFromConnected = item.Json;
            CheckIfReady();
        }

        if (!usable && epoch == at && !gameFinished)
        {
            Drop(received.Failure ?? "unreadable text");
        }
    }

    /// <summary>The other device broke the protocol: the connection ends as a lost one does.</summary>
    private void Drop(string why)
    {
        Log.Warning("The other device's message was refused (" + why + "); the connection is closed.");
        ForceDisconnect();
    }
}
