namespace Tocklers.Game.Gameplay;

/// <summary>The base of the three match scenes' controllers; it reports the loaded scene to the match host.</summary>
public abstract class IngameSceneController : TocklerSceneController
{
    private const float CameraVolumeHeightMetres = 10f;

    public static event Action? OnCameraBoundingVolumeChanged;

    public static IngameSceneController? IngameInstance => Instance.OrNull() as IngameSceneController;

    /// <summary>The volume that the match camera stays in.</summary>
    public BoxCollider? CameraBoundingVolume { get; private set; }

    public override bool IsInGame() => true;

    protected override void Start()
    {
        base.Start();
        BaseMatchController.Instance.GameSceneLoaded();
    }

    /// <summary>Makes a finished level walkable, and confines the camera to what can be walked on.</summary>
    protected void BuildPlayArea(Transform level)
    {
        NavMesh.Build(level);
        SpawnCameraBoundingVolume(level);
    }

    private void SpawnCameraBoundingVolume(Transform level)
    {
        var min = NavMesh.Vertices.Aggregate(Vector3.Min);
        var max = NavMesh.Vertices.Aggregate(Vector3.Max);

        var volume = new SceneObject("CAMERA_VOLUME", level) { Layer = TocklerConstants.LAYER_GROUND }.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = (min + max) / 2f;
        volume.Size = (max - min).WithY(CameraVolumeHeightMetres);

        CameraBoundingVolume = volume;
        OnCameraBoundingVolumeChanged?.Invoke();
    }
}
