namespace Tocklers.Backend;

/// <summary>
/// Hands out a few slots of slow work in turns, one client after another, so that clients who ask for a lot wait behind
/// each other and not in front of everybody else.
/// </summary>
internal sealed class FairShare(int slots, int maxWaitingPerClient, int maxWaiting)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, Queue<TaskCompletionSource>> _waitingByClient = [];
    private readonly Queue<string> _turns = new();
    private int _free = slots;
    private int _waiting;

    /// <summary>Completes once the client has a slot, which it gives back by disposing the result.</summary>
    public Task<Slot> EnterAsync(string client)
    {
        lock (_lock)
        {
            if (_free > 0)
            {
                _free--;
                return Task.FromResult(new Slot(this));
            }

            _waitingByClient.TryGetValue(client, out Queue<TaskCompletionSource>? queue);
            if (queue?.Count >= maxWaitingPerClient || _waiting >= maxWaiting)
            {
                throw new Refusal(BackendErrorCode.TooManyAttempts, "Too many sign-ins at once from here; try again in a moment.");
            }

            if (queue is null)
            {
                _waitingByClient.Add(client, queue = new Queue<TaskCompletionSource>());
                _turns.Enqueue(client);
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            queue.Enqueue(turn);
            _waiting++;
            return WaitAsync(turn.Task);
        }
    }

    private async Task<Slot> WaitAsync(Task turn)
    {
        await turn.ConfigureAwait(false);
        return new Slot(this);
    }

    private void Leave()
    {
        TaskCompletionSource? next = null;
        lock (_lock)
        {
            if (_turns.TryDequeue(out string? client))
            {
                Queue<TaskCompletionSource> queue = _waitingByClient[client];
                next = queue.Dequeue();
                _waiting--;
                if (queue.Count > 0)
                {
                    _turns.Enqueue(client);
                }
                else
                {
                    _waitingByClient.Remove(client);
                }
            }
            else
            {
                _free++;
            }
        }

        // The slot passes straight to the next client.
        next?.SetResult();
    }

    public sealed class Slot(FairShare owner) : IDisposable
    {
        private int _left;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _left, 1) == 0)
            {
                owner.Leave();
            }
        }
    }
}
