namespace Tocklers.Game.Combat;

/// <summary>Leaves sub-characters behind at fixed intervals, up to a maximum.</summary>
public sealed partial class SpawnPassiveCharacterAbilityController : PassiveCharacterAbilityController, IGameRoundStarted
{
    [Authored] private SubCharacterController _prefab = null!;
    [Authored] private float _initialInterval = 5f;
    [Authored] private float _spawnInterval = 10f;
    [Authored] private byte _maxSpawnCount = 3;

    [Networked] public partial byte SpawnedCount { get; private set; }

    public override void Tick()
    {
        bool isDue = SpawnedCount < _maxSpawnCount && Clock.CurrentRoundTime >= GetSpawnTime(SpawnedCount);
        if (isDue && HasStateAuthority && IsAlive && !Clock.IsRewinding())
        {
            SpawnedCount++;
            Summon(_prefab, CharacterController.GetPosition(false));
        }
    }

    /// <summary>The rewind has removed the summons that it passed, so they are due again.</summary>
    public void GameRoundStarted()
    {
        while (HasStateAuthority && SpawnedCount > 0 && GetSpawnTime(SpawnedCount - 1) >= Clock.CurrentRoundTime)
        {
            SpawnedCount--;
        }
    }

    private float GetSpawnTime(int index) => CharacterController.SpawnedTime + _initialInterval + (_spawnInterval * index);
}
