/*
 * Shows a text with a colour and sound chosen by type, then takes it away by polling the real
 * clock. ShowMessage stamps the time and activates the object; Update waits out the shown time,
 * lowers the alpha and deactivates the object at zero.
 */
namespace Tocklers.Game.Foundations;

/// <summary>A short message that stays for a while and then fades away.</summary>
public sealed class ToastMessageController : Component
{
    private const float ShownSeconds = 5f;
    private const float FadePerSecond = 2f;

    [Authored] private Label _messageText = null!;
    [Authored] private Image _image = null!;
    [Authored] private Color _neutralBg;
    [Authored] private Color _successBg;
    [Authored] private Color _errorBg;

    private CanvasGroup _canvasGroup = null!;
    private double _showTime;

    public void ShowMessage(string message, ToastType type)
    {
        _messageText.Text = message;
        // A message that arrives while another is up starts the wait afresh.
        _showTime = Time.RealTime;
        SceneObject.SetActive(true);
        switch (type)
        {
            case ToastType.SUCCESS:
                _image.Color = _successBg;
                AudioManager.Instance.SuccessNotification();
                break;
            case ToastType.ERROR:
                _image.Color = _errorBg;
                AudioManager.Instance.ErrorNotification();
                break;
            default:
                _image.Color = _neutralBg;
                AudioManager.Instance.NeutralNotification();
                break;
        }
    }

    protected override void Wake() => _canvasGroup = RequireComponent<CanvasGroup>();

    protected override void Update()
    {
        if (Time.RealTime - _showTime > ShownSeconds)
        {
            // At 2 per second a full alpha is gone in half a second, about 5.5 s after the
            // message, whatever the game's time scale.
            _canvasGroup.Alpha -= FadePerSecond * Time.UnscaledDeltaTime;
            SceneObject.SetActive(_canvasGroup.Alpha > 0f);
        }
    }
}
