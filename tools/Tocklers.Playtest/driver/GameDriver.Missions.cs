namespace Tocklers.Playtest;

// Ways to make a mission take a turn without fighting for it.
public partial class GameDriver
{
    public List<CharacterController> Enemies => Mission.Characters.FindAll(character => character.GetSide() == CharacterSide.ENEMY);

    public CharacterSelectionIngamePanelController Offer => IngameUIController.IngameInstance!.CharacterSelection;

    public void DefeatAllEnemies()
    {
        Enemies.ForEach(enemy => enemy.Kill());
        Step(2);
    }

    /// <summary>Waits for the narrator and reads until the panel closes.</summary>
    public void ReadDialogue()
    {
        RunUntil(() => MissionUI.Narrator.IsShown);
        ReadUntil(() => !MissionUI.Narrator.IsShown);
    }

    /// <summary>Lets the mission run, clicking through whatever the narrators say.</summary>
    public void ReadUntil(Func<bool> done)
    {
        RunUntil(() => done() || (MissionUI.Narrator.IsShown && TryClick(MissionUI.Narrator) && done()), awaited: "the story to get further");
    }
}
