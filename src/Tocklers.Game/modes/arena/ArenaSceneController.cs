/*
 * Instantiates the layout picked by the arena's networked index, builds it, and turns camera and
 * light for the player at the top. Start needs a live ArenaGameplayController, since the index and
 * the authority are read from it.
 */
namespace Tocklers.Game.Modes;

/// <summary>Sets up the arena that the master chose, turned so that this player's side is at the bottom.</summary>
public sealed class ArenaSceneController : IngameSceneController
{
    [Authored] private SoundEvent _soundtrack = null!;

    public static ArenaSceneController? ArenaInstance => Instance.OrNull() as ArenaSceneController;

    public ArenaLayoutController Layout { get; private set; } = null!;

    private static ArenaGameplayController Arena => ArenaGameplayController.ArenaInstance!;

    protected override void Start()
    {
        base.Start();
        SpawnLayout();
        AudioManager.Instance.PlayMusic(_soundtrack);
    }

    private void SpawnSceneNetworkObjects()
    {
        // Both peers run this, so only the one with authority spawns, or each chest would be
        // spawned twice.
        if (Arena.HasStateAuthority)
        {
            Layout.Chests.ForEach(Arena.SpawnChest);
        }
    }

    private void SpawnLayout()
    {
        Layout = TocklerConfiguration.Instance.ArenaConfiguration.Layouts[Arena.ArenaLayoutIndex].Prefab.Instantiate(Transform);
        Layout.Build();
        // Reads Layout.Chests, so Layout must be assigned first.
        SpawnSceneNetworkObjects();
        BuildPlayArea(Transform);
        if (!Arena.IsLocalPlayerBottom)
        {
            GameplayCameraController.Instance.FlipCamera();
            Layout.FlipPlayerView();
        }
    }
}
