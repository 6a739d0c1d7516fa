namespace Tocklers.Game.Modes;

/// <summary>Builds the showroom, and knows where the character and the dummies stand.</summary>
public sealed class ShowroomSceneController : IngameSceneController
{
    [Authored] private LevelLayoutData _room = null!;
    [Authored] private Transform _level = null!;
    [Authored] private Light _directionalLight = null!;

    /// <summary>The world whose light and music the showroom borrows.</summary>
    [Authored] private WorldConfiguration _world = null!;

    public static ShowroomSceneController? ShowroomInstance => Instance.OrNull() as ShowroomSceneController;

    [Authored] public Transform SpawnPoint { get; private set; } = null!;

    public Vector3 SpawnPosition => SpawnPoint.Position;

    /// <summary>The training dummies.</summary>
    [Authored] public List<Vector3> Enemy1Positions { get; private set; } = [];

    /// <summary>The dummies that shoot back.</summary>
    [Authored] public List<Vector3> Enemy2Positions { get; private set; } = [];

    protected override void Start()
    {
        _room.PlaceItems(_level);
        BuildPlayArea(_level);
        base.Start();
        AudioManager.Instance.PlayMusic(_world.Soundtrack);
    }

    protected override void SetLighting() => _world.ApplyLighting(_directionalLight);
}
