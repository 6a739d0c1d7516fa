/*
 * Spreads each list over a fixed set of arrows: arrow i takes entry i, spare arrows are switched
 * off and surplus entries are ignored. Nothing is sorted here, so the caller must put the nearest
 * first.
 */
namespace Tocklers.Game.Modes;

/// <summary>Hands the screen-edge arrows to the nearest enemies and objectives.</summary>
public sealed class WaypointsUIController : Component, IGameRewindStarted, IGameRoundStarted
{
    private const float LaterArrowAlpha = 0.6f;

    [Authored] private WaypointUIController[] _enemyWaypoints = [];
    [Authored] private WaypointUIController[] _objectiveWaypoints = [];
    [Authored] private SceneObject _arrows = null!;

    public void ShowEnemies(List<IAttackTarget> enemies)
    {
        for (var i = 0; i < _enemyWaypoints.Length; i++)
        {
            Point(_enemyWaypoints, i, i < enemies.Count ? enemies[i].GetPosition(true) : null);
        }
    }

    public void ShowObjectives(List<IObjectiveTarget> objectives)
    {
        for (var i = 0; i < _objectiveWaypoints.Length; i++)
        {
            Point(_objectiveWaypoints, i, i < objectives.Count ? objectives[i].GetPosition() : null);
        }
    }

    public void RewindStarted(float rewindTarget)
    {
        ShowEnemies([]);
        ShowObjectives([]);
    }

    /// <summary>
    /// Objective arrows are left alone here, so those set before the round starts stay.
    /// </summary>
    public void GameRoundStarted() => ShowEnemies([]);

    /// <summary>
    /// Switches the common holder, so each arrow keeps its own on or off state through a pause.
    /// </summary>
    protected override void Update() => _arrows.SetActive(GameplayController.Running && !GameplayTimeController.Instance.IsPaused());

    private static void Point(WaypointUIController[] arrows, int index, Vector3? target)
    {
        arrows[index].SceneObject.SetActive(target.HasValue);
        if (target is { } position)
        {
            // The first entry stands out at full opacity.
            arrows[index].PointAt(position, index == 0 ? 1f : LaterArrowAlpha);
        }
    }
}
