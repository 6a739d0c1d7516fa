/*
 * Runs one connection for a runner, which calls Receive at the start of its frame and Send at the
 * end. Receive hands messages to the StateReceiver and then judges whether the peer is still
 * there; Send paces what the StateSender composes. Closing is final: afterwards both turns return
 * early. Fail closes too, but also logs the reason and reports the loss to the runner.
 */
namespace Tocklers.Engine;

/// <summary>Keeps a runner's objects in step with the other peer's, and notices when that peer is gone or misbehaves.</summary>
internal sealed class SharedSession(NetworkRunner runner, IPeerLink link, IRemoteObjectRules rules)
{
    // Every other frame, with room for frames of uneven length.
    private const double SendIntervalSeconds = 0.028;
    /// <summary>
    /// After this long without a send even an empty message goes out, which resets the other peer's
    /// silence count.
    /// </summary>
    private const double KeepAliveSeconds = 1;
    private const float SilenceLimitSeconds = 30;
    private const int MaxMessagesPerFrame = 256;

    private readonly StateSender _sender = new(runner);
    private readonly StateReceiver _receiver = new(runner, rules);
    private double _lastSendTime;
    private float _silentSeconds;
    private bool _hasMetPeer;
    private bool _isClosed;

    public long BytesSent { get; private set; }

    public void Announce(NetworkObject spawned) => _sender.Announce(spawned);

    public void Withdraw(NetworkObject despawned) => _sender.Withdraw(despawned);

    /// <summary>
    /// Gives null when the call is not to be recorded: before a peer has been met, after closing,
    /// or once the target is despawned.
    /// </summary>
    public NetworkWriter? BeginCall(NetworkObject target, byte call) =>
        _hasMetPeer && !_isClosed && target.IsValid ? _sender.BeginCall(target, call) : null;

    public void Close()
    {
        _isClosed = true;
        link.Close();
    }

    public void Receive()
    {
        if (_isClosed)
        {
            return;
        }

        UndoUnauthorisedWrites();
        // Stays true once set, so that a peer who has left can be told from one who has not come
        // yet.
        _hasMetPeer |= link.HasPeer;
        _silentSeconds += _hasMetPeer ? Time.UnscaledDeltaTime : 0;
        try
        {
            ApplyMessages();
        }
        catch (InvalidDataException exception)
        {
            Fail("the other peer sent a bad message: " + exception.Message);
        }

        if (!link.IsConnected || (_hasMetPeer && !link.HasPeer) || _silentSeconds > SilenceLimitSeconds)
        {
            Fail("the connection was lost");
        }
    }

    public void UndoUnauthorisedWrites() => _receiver.UndoUnauthorisedWrites();

    public void Send()
    {
        var secondsSinceSend = Time.RealTime - _lastSendTime;
        if (_isClosed || !_hasMetPeer || secondsSinceSend < SendIntervalSeconds)
        {
            return;
        }

        // Composing empties the queues and marks the written fields as agreed, so only an empty
        // result may be dropped.
        var message = _sender.Compose();
        if (message.IsEmpty && secondsSinceSend < KeepAliveSeconds)
        {
            return;
        }

        link.Send(message);
        BytesSent += message.Length;
        _lastSendTime = Time.RealTime;
    }

    private void ApplyMessages()
    {
        // A callback run by one message may shut the session down, so this is tested again before
        // the next.
        for (var count = 0; count < MaxMessagesPerFrame && !_isClosed && link.TryReceive(out var message); count++)
        {
            _silentSeconds = 0;
            _receiver.Apply(message);
        }
    }

    private void Fail(string reason)
    {
        if (!_isClosed)
        {
            Log.Warning("Session ended - " + reason);
            Close();
            runner.ReportConnectionLost();
        }
    }
}
