/*
 * Shows one narrator dialogue at a time and keeps later ones in a queue. ShowMessages sets up the
 * speaker and starts a routine that holds each line until Clicked raises a flag. After the last
 * line Finish hides the panel, tells the caller and opens the next waiting dialogue.
 */
namespace Tocklers.Game.Modes;

/// <summary>Pages through a narrator's lines, a tap at a time.</summary>
public sealed class NarratorGameplayPanelController : Component
{
    private const float MumbleDelaySeconds = 0.2f;
    private const float TapGuardSeconds = 0.3f;

    [Authored] private SceneObject _dimObject = null!;
    [Authored] private SceneObject _gradientBottom = null!;
    [Authored] private SceneObject _continueObject = null!;
    [Authored] private SceneObject _novaObject = null!;
    [Authored] private TocklerLocalizedText _novaText = null!;
    [Authored] private SceneObject _novaBubble = null!;
    [Authored] private SceneObject _glitchObject = null!;
    [Authored] private TocklerLocalizedText _glitchText = null!;
    [Authored] private SceneObject _glitchBubble = null!;

    private readonly Queue<Action> _waitingDialogues = new();
    private bool _clicked;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Shows the messages, after any dialogue that is still being read.</summary>
    public void ShowMessages(IReadOnlyList<LocalizedString> messages, Action? onComplete, NarratorType type, bool dim)
    {
        // The queued action calls this same method again later, so its checks and setup run when
        // its turn comes.
        if (IsShown)
        {
            _waitingDialogues.Enqueue(() => ShowMessages(messages, onComplete, type, dim));
            return;
        }

        _dimObject.SetActive(dim);
        _gradientBottom.SetActive(!dim);
        _novaObject.SetActive(type == NarratorType.NOVA);
        _glitchObject.SetActive(type == NarratorType.GLITCH);
        SceneObject.SetActive(true);
        StartRoutine(ShowMessagesRoutine(messages, onComplete, type));
    }

    public void Clicked()
    {
        _clicked = true;
        _continueObject.SetActive(false);
    }

    private IEnumerator<Wait> ShowMessagesRoutine(IReadOnlyList<LocalizedString> messages, Action? onComplete, NarratorType type)
    {
        var (text, bubble) = type == NarratorType.GLITCH ? (_glitchText, _glitchBubble) : (_novaText, _novaBubble);
        // An empty list goes straight to Finish, so the caller's callback still runs.
        foreach (var message in messages)
        {
            _continueObject.SetActive(true);
            bubble.SetActive(true);
            text.SetText(message);
            yield return Wait.RealSeconds(MumbleDelaySeconds);
            AudioManager.Instance.ProtagonistMumble();

            // A tap that was meant for the fight or the line before must not skip this one.
            yield return Wait.RealSeconds(TapGuardSeconds);
            // Drops taps made during the 0.5 seconds since the line appeared.
            _clicked = false;
            // Such an early tap also hid the continue prompt through Clicked, so it is shown
            // again.
            _continueObject.SetActive(true);
            yield return Wait.Until(() => _clicked);

            bubble.SetActive(false);
            yield return Wait.NextFrame;
        }

        Finish(onComplete);
    }

    private void Finish(Action? onComplete)
    {
        // Hidden first, so that a callback which opens another dialogue gets it shown at once. The
        // one dequeued below then finds the panel in use and queues itself again, behind those
        // still waiting.
        SceneObject.SetActive(false);
        onComplete?.Invoke();
        // One is enough, as that dialogue takes the next from the queue when it finishes.
        if (_waitingDialogues.TryDequeue(out var showNext))
        {
            showNext();
        }
    }
}
