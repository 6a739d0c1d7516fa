namespace Tocklers.Game.Modes;

/// <summary>A chase that opens on a moving car, and ends when someone teleports away or no enemy is left.</summary>
public sealed class Bossfight2SpecialBehaviour : BossScript
{
    // Looking at a point under the ground lifts the car clear of the narrator's bubble.
    private const float CameraTargetHeight = -7f;

    [Authored] private LocalizedString[] _startMessages = [];
    [Authored] private TocklerCharacter _carCharacter = null!;

    public override void OnLevelInitialised()
    {
        base.OnLevelInitialised();
        Mission.OnCharacterDisappeared += CharacterDisapeared;
    }

    protected override IEnumerator<Wait> StartRoutine()
    {
        var car = Mission.Characters.FindLast(character => character.GetCharacter() == _carCharacter);
        var marker = CutCameraTo(SpawnPoint);
        var done = false;
        Narrator.ShowMessages(_startMessages, () => done = true, NarratorType.NOVA, dim: false);
        while (!done)
        {
            if (car.Exists())
            {
                marker.Position = car.Position.WithY(CameraTargetHeight);
            }

            yield return Wait.NextFrame;
        }

        yield return Wait.For(FlyHomeAndPlayRoutine());
    }

    private void CharacterDisapeared(CharacterController character) => TryStartEnding();
}
