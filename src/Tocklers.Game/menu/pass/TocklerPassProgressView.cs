/*
 * Holds the slider and labels that the pass's views share. Between OnEnable and OnDisable, changes
 * of language, currency or gold status call the subclass's Refresh, which passes its number of
 * steps to SetProgress. A subclass that overrides either method must call the base one, or these
 * subscriptions are lost or left behind.
 */
namespace Tocklers.Game.Menu;

/// <summary>Shows the step reached and the stars gathered towards the next, and follows them as they change.</summary>
public abstract class TocklerPassProgressView : Component
{
    [Authored] private Slider _slider = null!;
    [Authored] private Label _sliderText = null!;
    [Authored] private Label _stepText = null!;

    protected static TocklerPassManager Pass => TocklerPassManager.Instance;

    public abstract void Refresh();

    protected void SetProgress(int totalSteps)
    {
        int step = Pass.GetCurrentStep();
        // At the last step 1 of 1 fills the bar; before it, 30 points towards a price of 50 read
        // "30/50".
        bool completed = step >= totalSteps;
        (int points, int price) = completed ? (1, 1) : (Pass.GetCurrentPoints(), Pass.GetCurrentStepPrice());
        _slider.MaxValue = price;
        _slider.Value = points;
        _sliderText.Text = completed ? LocalizationManager.Instance.GetLocalizedString("Completed") : $"{points}/{price}";
        _stepText.Text = step.ToString();
    }

    protected override void OnEnable()
    {
        LocalizationManager.OnLanguageChange += Refresh;
        EventsManager.Instance.OnCurrencyChanged += Refresh;
        EventsManager.Instance.TocklerPassGoldenStatusChange += Refresh;
    }

    protected override void OnDisable()
    {
        LocalizationManager.OnLanguageChange -= Refresh;
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            EventsManager.Instance.OnCurrencyChanged -= Refresh;
            EventsManager.Instance.TocklerPassGoldenStatusChange -= Refresh;
        }
    }
}
