/*
 * Builds the level in Start: the spawn place, then the room's custom objects and items, the floor
 * and the play area. Enemies come later, when the gameplay controller calls SpawnEnemies at the
 * start of its preview, because they belong to the AI player. The mission and difficulty are read
 * from the match controller, which is also told to abandon the match if building fails.
 */
namespace Tocklers.Game.Modes;

/// <summary>Builds a mission's level from its room layout, and fills it with the enemies.</summary>
public sealed class MissionSceneController : IngameSceneController
{
    private static readonly Vector3 FloorSizeMetres = new(100f, 0.01f, 150f);

    [Authored] private Transform _level = null!;
    [Authored] private Light _directionalLight = null!;

    public static MissionSceneController? MissionInstance => Instance.OrNull() as MissionSceneController;

    /// <summary>
    /// Null until LoadLevel has run. The gameplay controller aims the camera at it and derives the
    /// player's spawn position from it.
    /// </summary>
    public Transform SpawnPlace { get; private set; } = null!;

    private static MissionMatchController Host => MissionMatchController.MissionInstance!;

    public override bool IsInMission() => true;

    /// <summary>The power at which an enemy spawns, or nothing when it is too weak to take part.</summary>
    public static short? GetEnemyPower(EnemyEntityData enemy, int difficulty)
    {
        // Capped before the cast, as a sum above 32767 would wrap to a negative power.
        var power = (short)Math.Min(enemy.PowerOffset + difficulty, short.MaxValue);
        // With PowerOffset -5 and difficulty 3 the power is -2. If AllowPowerSubzero is set, the
        // enemy is left out; otherwise it is raised to 1 and takes part. The remote offset is
        // added last, so an offset of 2 gives 3.
        if (power <= 0 && enemy.AllowPowerSubzero)
        {
            return null;
        }

        var offset = RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.MISSION_ENEMY_POWER_OFFSET);
        return (short)(Math.Max((int)power, 1) + offset);
    }

    /// <summary>
    /// Needs the gameplay controller and its EnemyAiPlayer to exist. Enemies without a power are
    /// skipped; for the others, SetUpEnemy is passed along as a callback to receive the spawned
    /// character.
    /// </summary>
    public void SpawnEnemies()
    {
        var mission = MissionGameplayController.MissionInstance!;
        foreach (var enemy in Host.MissionConfiguration.Room.EnemyEntities)
        {
            if (GetEnemyPower(enemy, Host.Difficulty) is { } power)
            {
                mission.SpawnCharacter(mission.EnemyAiPlayer, enemy.CharacterConfig!, CharacterType.AI, enemy.Position, power,
                    enemy.Rotation, character => SetUpEnemy(character, enemy));
            }
        }
    }

    protected override void Start()
    {
        try
        {
            base.Start();
            LoadLevel(Host.MissionConfiguration);
        }
        catch (Exception exception)
        {
            Host.Abandon(exception);
        }
    }

    protected override void SetLighting()
    {
        // Light is set per world, so the levels of one world share it.
        TocklerConfiguration.Instance.MissionsConfiguration.GetWorld(MissionsManager.GetCurrentWorld()).ApplyLighting(_directionalLight);
    }

    private static void SetUpEnemy(CharacterController character, EnemyEntityData enemy)
    {
        // A single point is no route, so such an enemy is given no path.
        if (enemy.PathPoints.Length > 1)
        {
            character.SetPathPoints(enemy.PathPoints);
        }

        foreach (var id in enemy.Modifications)
        {
            // An unknown id is reported but does not stop the loop: the enemy stays and its other
            // modifications still apply.
            if (AICharacterModification.FindConfig(id) is { } modification)
            {
                modification.Apply(character);
            }
            else
            {
                var message = $"Could not find modification {id} in mission {Host.MissionConfiguration}";
                CloudServicesManager.Instance.LogException(new InvalidOperationException(message));
            }
        }
    }

    private static bool IsNetworked(SceneObject template) => template.TryGetComponent<NetworkObject>(out _);

    private void LoadLevel(MissionConfiguration mission)
    {
        Log.Info($"Loading level {MissionsManager.GetCurrentWorld()}-{MissionsManager.GetCurrentLevel()}");
        SpawnPlace = new SceneObject("Spawn Place").Transform;
        SpawnPlace.Position = mission.Room.SpawnPoint;

        foreach (var customObject in mission.Room.RoomCustomObjects)
        {
            PlaceCustomObject(customObject);
        }

        foreach (var item in mission.Room.ItemEntities)
        {
            PlaceItem(mission.World.GetLevelItem(item.Hash).Prefab, item);
        }

        CreateFloorCollider();
        BuildPlayArea(_level);
    }

    private void PlaceCustomObject(CustomObjectData customObject)
    {
        // Custom objects are only instantiated locally, so a networked prefab is refused. The
        // exception ends up in Start, which abandons the match.
        if (IsNetworked(customObject.PrefabRef))
        {
            throw new NotImplementedException("NetworkObject not implemented for custom objects");
        }

        customObject.PrefabRef.Instantiate(customObject.Position, customObject.Rotation, _level);
    }

    private void PlaceItem(SceneObject template, ItemEntityData item)
    {
        // Networked items must be spawned through the gameplay controller, which therefore has to
        // exist by now. Plain ones are placed under the level directly.
        if (template.TryGetComponent<NetworkObject>(out var networked))
        {
            GameplayController.Instance.SpawnEnvironmentNetworkObject(networked, item.Position, item.Rotation, item.Scale);
        }
        else
        {
            item.Place(template, _level);
        }
    }

    /// <summary>
    /// Adds an invisible slab, 100 by 150 metres and 1 cm thick, on the ground layer; it carries a
    /// collider and nothing to draw.
    /// </summary>
    private void CreateFloorCollider()
    {
        var floor = new SceneObject("FLOOR_COLLIDER", _level) { Layer = TocklerConstants.LAYER_GROUND };
        floor.AddComponent<BoxCollider>().Size = FloorSizeMetres;
    }
}
