namespace Tocklers.Game.Gameplay;

/// <summary>One participant of a match, human or not: its energy, its power and its pick for the round.</summary>
public sealed partial class Player : TocklerNetworkBehaviour, IGameRoundStarted
{
    private const string MaskedId = "********";

    private ushort _energyLocal;
    private byte _selectedCharacterLocal;
    private bool _joined;

    /// <summary>Lends the network tick to objects that are not networked.</summary>
    public event Action? OnFixedUpdateNetwork;

    [Networked] public partial string AccountId { get; set; }

    [Authored, Networked] public partial ushort Energy { get; set; }

    [Networked] public partial short AveragePower { get; set; }

    [Networked] public partial bool CharacterSpawned { get; set; }

    /// <summary>The id of the character picked for this round; 0 for none.</summary>
    [Networked] public partial byte SelectedCharacter { get; set; }

    /// <summary>The latest round that this player's game is ready to begin, having finished its preview or its rewind.</summary>
    [Networked] public partial int ReadyForRound { get; set; }

    /// <summary>Without an account the id is the device's login id, which is a credential.</summary>
    public string LoggableId => AccountId == SaveManager.Instance.GetSaveData().cid ? MaskedId : AccountId;

    public CharacterController? CurrentCharacter { get; set; }

    /// <summary>The live character of every round so far, in order.</summary>
    public List<CharacterController> AllCharacters { get; } = [];

    public bool AIControlled { get; set; }

    public void InitNetworkState(string id, int averagePower)
    {
        AccountId = id;
        AveragePower = (short)averagePower;
        Log.Info($"Init player id {LoggableId}");
    }

    /// <summary>Any peer can claim an account id, so the object must also be under this peer's authority.</summary>
    public bool IsLocalPlayer() => HasStateAuthority && AccountId == AccountManager.Instance.GetAccountOrCustomID();

    public short GetCharacterPower(byte characterId) => AveragePower;

    public void ChangeEnergy(int change) => Energy = (ushort)Math.Clamp(Energy + change, 0, ushort.MaxValue);

    public void EnergyChanged()
    {
        _energyLocal = Energy;
        if (IsLocalPlayer())
        {
            GameplayController.Instance.LocalPlayerEnergyChanged();
        }
    }

    public void GameRoundStarted() => CurrentCharacter = null;

    public override void Spawned()
    {
        base.Spawned();
        _joined = GameplayController.Running && GameplayController.Instance.TryJoin(this);
    }

    public override void Tick() => OnFixedUpdateNetwork?.Invoke();

    public override void Render()
    {
        if (!_joined)
        {
            return;
        }

        if (_energyLocal != Energy)
        {
            EnergyChanged();
        }

        if (_selectedCharacterLocal != SelectedCharacter)
        {
            SelectedCharacterChanged();
        }
    }

    protected override void Wake()
    {
        base.Wake();
        SceneObject.KeepAcrossScenes();
    }

    private void SelectedCharacterChanged()
    {
        _selectedCharacterLocal = SelectedCharacter;
        if (_selectedCharacterLocal != 0)
        {
            GameplayController.Instance.PlayerCharacterSelected(this);
        }
    }
}
