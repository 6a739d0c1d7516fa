/*
 * Counts character upgrades one by one, whoever the character is, from StartTracking until
 * StopTracking removes the handler.
 */
namespace Tocklers.Game.Meta;

/// <summary>Upgrade characters.</summary>
public sealed class UpgradeQuest : Quest
{
    public override void StartTracking() => Events.CharacterUpgraded += CharacterUpgraded;

    public override void StopTracking() => Events.CharacterUpgraded -= CharacterUpgraded;

    private void CharacterUpgraded(PlayerCharacter character) => AddProgress(1);
}
