namespace Tocklers.Game.Gameplay;

/// <summary>The base of the three match scenes' controllers; it reports the loaded scene to the match host.</summary>
public abstract class IngameSceneController : TocklerSceneController
{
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

    protected void SetCameraBoundingVolume(BoxCollider volume)
    {
        CameraBoundingVolume = volume;
        OnCameraBoundingVolumeChanged?.Invoke();
    }
}
