namespace Quarnex.LevelSystem;

/// <summary>An enemy placed in a room.</summary>
public sealed record EnemyEntityData
{
    public byte Character { get; init; }
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>A patrol, when there is more than one.</summary>
    public Vector3[] PathPoints { get; init; } = [];

    /// <summary>The ids of the modifiers to apply, in order.</summary>
    public ushort[] Modifications { get; init; } = [];

    /// <summary>Added to the mission's difficulty to give the enemy's power.</summary>
    public int PowerOffset { get; init; }

    /// <summary>Leaves the enemy out while its power would be below 1, rather than raising it to 1.</summary>
    public bool AllowPowerSubzero { get; init; }

    public TocklerCharacter? CharacterConfig => TocklerConfiguration.Instance.CharactersConfiguration.FindCharacter(Character);
}
