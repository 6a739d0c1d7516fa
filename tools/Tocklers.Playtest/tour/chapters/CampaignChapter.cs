/*
 * Enters each level of each world but the first in one game, lets it run for a second, then moves
 * the camera back far enough to frame the room.
 */
namespace Tocklers.Playtest;

/// <summary>Every mission after the tutorial, seen whole from above.</summary>
public sealed class CampaignChapter : ITourChapter
{
    private const float MarginMetres = 6f;

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        // Index comes before Skip, so the first world visited keeps index 1, which EnterMission
        // needs.
        foreach ((int index, WorldConfiguration world) in TocklerConfiguration.Instance.MissionsConfiguration.Worlds.Index().Skip(1))
        {
            foreach ((int level, MissionConfiguration mission) in world.Levels.Index())
            {
                game.EnterMission(index, level);
                game.Run(1f);
                ShowWhole(mission.Room);
                tour.Picture(game, $"campaign-{index}-{level + 1:00}-{mission.Name}");
            }
        }
    }

    /// <summary>Holds for one picture: the next step gives the camera back to the game.</summary>
    private static void ShowWhole(LevelLayoutData room)
    {
        // Backs off along the view direction until the length fills the field of view: 20 metres
        // plus the margin at 60 degrees gives 13 / tan 30°, about 22.5 metres.
        Camera camera = Camera.Main!;
        Vector3 middle = (room.SpawnPoint + room.ExitPoint) / 2f;
        float length = Vector3.Distance(room.SpawnPoint, room.ExitPoint) + MarginMetres;
        float distance = length / 2f / MathF.Tan(camera.FieldOfView / 2f * Maths.DegToRad);
        camera.Transform.Position = middle - camera.Transform.Forward * distance;
    }
}
