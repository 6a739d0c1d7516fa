/*
 * Keeps the top bar's level, nickname and icon up to date and opens the local player's profile on
 * a click. Refresh reads all three from their managers, once at the start and again on each
 * nickname change or level-up.
 */
namespace Tocklers.Game.Menu;

/// <summary>The player's picture, nickname and level in the top bar; stars and experience fly to it.</summary>
public sealed class ProfileButtonController : Component
{
    [Authored] private Label _level = null!;
    [Authored] private Label _nickname = null!;
    [Authored] private Image _playerIcon = null!;
    [Authored] private UiRect _dropTarget = null!;

    public UiRect GetDropTarget() => _dropTarget;

    public void Clicked() => OpenProfile().Forget();

    public void Refresh()
    {
        _level.Text = PlayerManager.Instance.GetPlayerLevel().ToString();
        _nickname.Text = AccountManager.Instance.GetNickname();
        _playerIcon.Sprite = PlayerIconManager.Instance.GetCurrentIcon().Sprite;
    }

    protected override void Start()
    {
        Refresh();
        // Subscribed from Start to OnDestroy and not by enabling, so the labels also follow
        // changes made while the button is inactive.
        EventsManager.Instance.NicknameChanged += Refresh;
        EventsManager.Instance.OnPlayerLevelUp += Refresh;
    }

    protected override void OnDestroy()
    {
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            EventsManager.Instance.NicknameChanged -= Refresh;
            EventsManager.Instance.OnPlayerLevelUp -= Refresh;
        }
    }

    private static async Task OpenProfile()
    {
        // The asset behind this reference must carry a PlayerDetailDialogController, or the cast
        // below throws.
        AssetReference reference = TocklerConfiguration.Instance.UIScreensConfiguration.PlayerDetail;
        TocklerUIWindow window = await MenuSceneController.MenuInstance!.OpenUIDialogWindow(reference, loadingIndicator: false);
        ((PlayerDetailDialogController)window).ShowLocalPlayer();
    }
}
