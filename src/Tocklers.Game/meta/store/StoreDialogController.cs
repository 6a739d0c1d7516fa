namespace Tocklers.Game.Meta;

/// <summary>Asks the player to confirm a purchase, and says plainly that no money is taken.</summary>
public sealed class StoreDialogController : Component
{
    [Authored] private Label _productName = null!;

    private Action<bool>? _answered;

    public void Show(Product product, Action<bool> answered)
    {
        Answer(false);
        _answered = answered;
        _productName.Text = product.Name;
        SceneObject.SetActive(true);
    }

    public void ConfirmClicked() => Answer(true);

    public void CancelClicked() => Answer(false);

    private void Answer(bool confirmed)
    {
        var answered = _answered;
        _answered = null;
        SceneObject.SetActive(false);
        answered?.Invoke(confirmed);
    }
}
