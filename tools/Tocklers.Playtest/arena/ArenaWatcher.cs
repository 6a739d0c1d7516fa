/*
 * Builds an ArenaRound from what the arena shows, one call to Watch for each frame. The private
 * fields carry what must be compared between frames: positions, running snipes, byte totals and
 * whether time had stopped. One watcher serves one round, whose number is read when it is made.
 */
namespace Tocklers.Playtest;

/// <summary>Writes down, frame by frame, what one game shows of the current arena round.</summary>
public sealed class ArenaWatcher(ArenaGameplayController arena)
{
    private readonly Dictionary<uint, Vector3> _lastPositions = [];
    private readonly Queue<long> _bytesSentByFrame = [];
    private readonly HashSet<uint> _sniping = [];
    private bool _hasTimeStopped;

    public ArenaRound Round { get; } = new(arena.RoundIndex);

    public void Watch()
    {
        if (arena.StageRound == RoundStage.PLAY)
        {
            Round.OwnPick = arena.LocalPlayer.SelectedCharacter;
            Round.OpponentPick = arena.EnemyPlayer.SelectedCharacter;
        }

        arena.Characters.ForEach(Watch);
        // Set after the characters are watched, so the first frame of the rewind still writes the
        // final health and the frames after it leave it alone.
        _hasTimeStopped = MatchClock.IsRewinding;
        WatchTraffic();
    }

    private void Watch(CharacterController character)
    {
        var id = character.Object.Id.Raw;
        Round.Characters.Add(id);
        if (character.State == EntityState.DEAD)
        {
            Round.Deaths.Add(id);
        }

        if (character.ActiveAbility is SnipeAbilityController { IsSniping: true })
        {
            _sniping.Add(id);
        }
        else if (_sniping.Remove(id))
        {
            // A snipe counts once it has been seen both running and over; one still running when
            // watching ends is left out.
            Round.Snipers.Add(id);
        }

        if (!character.HasStateAuthority)
        {
            WatchOpponent(id, character);
        }
        else if (!_hasTimeStopped)
        {
            Round.OwnFinalHealth[id] = character.HealthController.Health;
        }
    }

    private void WatchOpponent(uint id, CharacterController character)
    {
        Round.OpponentHealthSeen.TryAdd(id, []);
        Round.OpponentHealthSeen[id].Add(character.HealthController.Health);
        if (arena.StageRound == RoundStage.PLAY && _lastPositions.TryGetValue(id, out var last))
        {
            Round.LongestStepMetres = MathF.Max(Round.LongestStepMetres, Vector3.Distance(last, character.Position));
        }

        // Stored in every stage, so a step in play is measured from the frame just before it.
        _lastPositions[id] = character.Position;
    }

    private void WatchTraffic()
    {
        var sent = arena.Runner.BytesSent;
        _bytesSentByFrame.Enqueue(sent);
        // BytesSent is a running total, so the peak is a difference of two totals. At 60 frames a
        // second, the 61st entry is compared with the first, which spans 60 frames. With fewer
        // entries the peak stays 0.
        if (_bytesSentByFrame.Count > GameDriver.FramesPerSecond)
        {
            Round.PeakBytesPerSecond = Math.Max(Round.PeakBytesPerSecond, sent - _bytesSentByFrame.Dequeue());
        }
    }
}
