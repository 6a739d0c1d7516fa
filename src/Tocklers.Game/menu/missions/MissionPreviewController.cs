/*
 * Builds the next mission's room once, in Start, and then steers a camera over it. A drag moves
 * only _targetPosition; Update glides the camera after it and holds both within PreviewBounds.
 * Show switches the whole object, and with it the subscription to the menu's drag event.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Game.Menu;

/// <summary>The next mission's level, standing still behind the menu under a camera that the player can drag about.</summary>
public sealed class MissionPreviewController : Component
{
    private const float CameraHeightMetres = 30f;

    [Authored] private Transform _container = null!;
    [Authored] private Camera _camera = null!;
    [Authored] private float _smoothTime = 0.15f;

    private Vector3 _targetPosition;
    private Vector3 _currentVelocity;
    private PreviewBounds? _bounds;

    [Authored] public Light DirectionalLight { get; private set; } = null!;

    public void Show(bool shown)
    {
        // The missions panel also calls this as it is disabled, when this object may already be
        // gone.
        if (!this.Exists())
        {
            return;
        }

        SceneObject.SetActive(shown);
        // Aims the camera at where it already stands, with no speed, so a glide cut short by
        // hiding does not resume.
        _targetPosition = _camera.Transform.Position;
        _currentVelocity = Vector3.Zero;
    }

    protected override void OnEnable() => MenuSceneController.MenuInstance?.OnDragAction += OnDrag;

    protected override void OnDisable() => MenuSceneController.MenuInstance?.OnDragAction -= OnDrag;

    protected override void Start()
    {
        MissionsConfiguration campaign = TocklerConfiguration.Instance.MissionsConfiguration;
        MissionConfiguration mission = campaign.GetLevel(MissionsManager.GetCurrentWorld(), MissionsManager.GetCurrentLevel());
        BuildLevel(mission);
        CalculateBounds(mission.Room);
        // The rotation must be set before the clamp below, which casts the corners of the view
        // through it to find the ground they meet.
        _camera.Transform.Rotation = GameplayCameraController.CameraRotation;
        _targetPosition = ClampPosition(new Vector3(_bounds.Centre.X, CameraHeightMetres, _bounds.Centre.Y));
        _camera.Transform.Position = _targetPosition;
    }

    protected override void Update()
    {
        if (_bounds != null)
        {
            Vector3 position = _camera.Transform.Position;
            Vector3 glided = Vector3.SmoothDamp(position, _targetPosition, ref _currentVelocity, _smoothTime, Time.DeltaTime);
            // The target is pulled back as well as the camera. Otherwise a drag past the edge
            // would pile up distance that the player had to undo before a drag the other way
            // showed.
            _targetPosition = ClampPosition(_targetPosition);
            _camera.Transform.Position = ClampPosition(glided);
        }
    }

    [MemberNotNull(nameof(_bounds))]
    private void CalculateBounds(LevelLayoutData room) => _bounds = new PreviewBounds(room);

    /// <summary>Where the camera may stand instead, so that the band of the view that the menu leaves open stays on the level.</summary>
    private Vector3 ClampPosition(Vector3 position) => _bounds?.Clamp(position, _camera) ?? position;

    private void BuildLevel(MissionConfiguration mission)
    {
        foreach (ItemEntityData item in mission.Room.ItemEntities)
        {
            item.Place(mission.World.GetLevelItem(item.Hash).Prefab, _container);
        }

        foreach (EnemyEntityData enemy in mission.Room.EnemyEntities)
        {
            var stand = new SceneObject("Enemy", _container);
            stand.Transform.SetPositionAndRotation(enemy.Position, enemy.Rotation);
            enemy.CharacterConfig!.GetVisualPrefab().Instantiate(enemy.Position, enemy.Rotation, stand.Transform).SetEnemyPreview();
        }

        foreach (CustomObjectData custom in mission.Room.RoomCustomObjects)
        {
            custom.PrefabRef.Instantiate(custom.Position, custom.Rotation, _container).Transform.LocalScale = custom.Scale;
        }
    }

    private void OnDrag(PointerEvent pointer)
    {
        // Both points are cast from the same camera, so their difference is the ground the pointer
        // crossed. From x = 2 to x = 5 the target moves by -3, and the level follows the finger.
        // If either ray misses the ground, the drag is ignored.
        if (GroundUnder(pointer.Position) is { } now && GroundUnder(pointer.Position - pointer.Delta) is { } before)
        {
            _targetPosition -= now - before;
        }
    }

    private Vector3? GroundUnder(Vector2 screenPoint) => PreviewBounds.MeetGround(_camera.ScreenPointToRay(screenPoint));
}
