namespace Tocklers.Game.Meta;

/// <summary>Keeps a one-time code of the platform's game services at hand, for signing in and linking.</summary>
public sealed class GameServicesManager : Singleton<GameServicesManager>
{
    private const float RefreshDelaySeconds = 3f;
    private const int MinCodeLength = 3;

    // Leaves the code time to reach the backend.
    private const double UsableShareOfLifetime = 0.9;

    private bool _signedIn;
    private string _authCode = "";
    private double _authCodeUsableUntil;

    private static IGameServices Platform => TocklersGame.Services.GameServices;

    public void Initialise()
    {
        if (!_signedIn || !HasAuthCode())
        {
            Login(success => Log.Info($"Game services login - {success}"));
        }
    }

    public void Login(Action<bool> callback) => LoginAsync(callback).Forget();

    public bool HasAuthCode() => _authCode.Length >= MinCodeLength && Time.RealTime < _authCodeUsableUntil;

    /// <summary>Hands the code out to be spent, and fetches the next one shortly after.</summary>
    public string GetAuthCode()
    {
        _authCodeUsableUntil = 0;
        CallLater(RefreshCode, RefreshDelaySeconds);
        return _authCode;
    }

    private void RefreshCode() => RefreshCodeAsync().Forget();

    private async Task LoginAsync(Action<bool> callback)
    {
        _signedIn = await Platform.AuthenticateAsync().WhileAlive(this);
        if (_signedIn)
        {
            await RefreshCodeAsync();
        }

        callback(_signedIn && HasAuthCode());
    }

    private async Task RefreshCodeAsync()
    {
        var code = await Platform.RequestAuthCodeAsync().WhileAlive(this);
        _authCode = code?.Code ?? "";
        _authCodeUsableUntil = Time.RealTime + (code?.LifetimeSeconds ?? 0) * UsableShareOfLifetime;
    }
}
