namespace Tocklers.Game.Foundations;

/// <summary>The definition of a kind of character. Matches, saves and levels carry only its id.</summary>
public abstract class TocklerCharacter : Asset
{
    [Authored] private float _damagePerSecond = 15f;
    [Authored] private float _speed = 4f;

    /// <summary>Unique across playable and enemy characters, and never 0.</summary>
    [Authored] public byte CharacterId { get; private set; }
    [Authored] public Sprite Image { get; private set; } = null!;
    [Authored] public CharacterController CharacterPrefab { get; private set; } = null!;
    [Authored] public Sprite? AbilityImage { get; private set; }

    /// <summary>At power 1, like the damage.</summary>
    [Authored] public float Health { get; private set; } = 50f;

    public float DamagePerSecond =>
        _damagePerSecond * RemoteConfigManager.Instance.GetFloatValue(RemoteConfigManager.GLOBAL_DAMAGE_MODIFIER);

    public float Speed => _speed * RemoteConfigManager.Instance.GetFloatValue(RemoteConfigManager.GLOBAL_SPEED_MODIFIER);

    public abstract EntityVisualController GetVisualPrefab();

    /// <summary>How many energy orbs it leaves when it dies.</summary>
    public virtual int GetEnergyDrop() => 0;

    public virtual bool CanBeShownInEditor(WorldConfiguration world) => true;

    /// <summary>Its place among all definitions, playable ones first.</summary>
    public byte GetIndex()
    {
        var index = TocklerConfiguration.Instance.CharactersConfiguration.All.ToList().IndexOf(this);
        return index >= 0 ? (byte)index : throw new InvalidOperationException($"Unknown character index {Name}");
    }

    /// <summary>Leaves the id as it is: saves and levels carry it, so it is only ever given by hand.</summary>
    public void GenerateCharacterId()
    {
    }
}
