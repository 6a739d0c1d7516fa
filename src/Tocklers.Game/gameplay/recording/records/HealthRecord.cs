namespace Tocklers.Game.Gameplay;

/// <summary>A change of health or shield. Played backwards it undoes the change; played forwards it can only kill.</summary>
public sealed class HealthRecord(float time, float health, float previousHealth, float shield, float previousShield) : CharacterRecord(time)
{
    public override void ApplyRecord(CharacterController character)
    {
        if (GameplayTimeController.Instance.IsRewinding())
        {
            Undo(character.HealthController);
        }
        else if (health == 0f)
        {
            character.Kill();
        }
    }

    private void Undo(HealthController controller)
    {
        if (previousHealth <= 0f)
        {
            return;
        }

        controller.SetHealth(previousHealth);
        if (shield != previousShield)
        {
            controller.SetShield(previousShield);
        }
    }
}
