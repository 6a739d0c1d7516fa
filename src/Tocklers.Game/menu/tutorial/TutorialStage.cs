namespace Tocklers.Game.Menu;

/// <summary>How far the guided start has come. Worked out from the save, never stored.</summary>
public enum TutorialStage
{
    MISSION_1,
    MISSION_2,
    MISSION_3,

    /// <summary>Later in the first world, with no walk-through due.</summary>
    MISSION_REST,

    /// <summary>The season pass is open and its first reward not yet taken.</summary>
    PASS,

    /// <summary>The first upgrade can be paid for.</summary>
    UPGRADE,
    DONE,
}
