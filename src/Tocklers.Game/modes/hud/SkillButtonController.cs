/*
 * Takes its state from SetState and animates only the cooldown by itself. Each SetState call for
 * an enabled button replaces the running CooldownRoutine, which counts down in game time and
 * finally asks the ability for a refresh. InitialiseAbility supplies the ability that receives
 * clicks and that request; before it, both do nothing.
 */
namespace Tocklers.Game.Modes;

/// <summary>Casts the live character's active ability, and shows its cooldown and the uses left.</summary>
public sealed class SkillButtonController : Component, IGameRewindStarted
{
    [Authored] private Label _usesText = null!;
    [Authored] private SceneObject _cooldown = null!;
    [Authored] private Image _cdFill = null!;
    [Authored] private Image _icon = null!;
    [Authored] private Label _cdText = null!;
    [Authored] private TocklerButtonController _button = null!;

    private ActiveCharacterAbilityController? _ability;
    private Routine? _cooldownRoutine;

    public void InitialiseAbility(ActiveCharacterAbilityController ability)
    {
        _ability = ability;
        _icon.Sprite = ability.CharacterController.GetCharacter().AbilityImage;
    }

    public void SetState(bool canBeCasted, bool disabled, float cdTime, float maxCdTime, int castsLeft)
    {
        SceneObject.SetActive(!disabled);
        if (disabled)
        {
            return;
        }

        // Two routines at once would fight over the same label and fill.
        StopRoutine(_cooldownRoutine);
        // The uses give way to the cooldown: with 2 casts and 3 seconds left, only the cooldown
        // shows.
        _usesText.SceneObject.SetActive(castsLeft > 0 && cdTime <= 0f);
        _usesText.Text = castsLeft.ToString();
        _button.Interactable = canBeCasted;
        _cooldown.SetActive(cdTime > 0f);
        _cooldownRoutine = cdTime > 0f ? StartRoutine(CooldownRoutine(cdTime, maxCdTime)) : null;
    }

    public void Clicked() => _ability.OrNull()?.AbilityClicked();

    public void RewindStarted(float rewindTarget) => SceneObject.SetActive(false);

    private IEnumerator<Wait> CooldownRoutine(float secondsLeft, float fullSeconds)
    {
        var secondsShown = -1;
        while (secondsLeft > 0f)
        {
            // The text changes once a second and rounds up: 2.4 seconds show 3, and 0.4 shows 1.
            if (secondsShown != (int)secondsLeft + 1)
            {
                secondsShown = (int)secondsLeft + 1;
                _cdText.Text = secondsShown.ToString();
            }

            _cdFill.FillAmount = secondsLeft / fullSeconds;
            yield return Wait.NextFrame;
            secondsLeft -= Time.DeltaTime;
        }

        _cooldown.SetActive(false);
        // Cleared before the refresh request, so that a routine started in answer to it is not
        // overwritten.
        _cooldownRoutine = null;
        _ability.OrNull()?.RequestButtonRefresh();
    }
}
