using Microsoft.Data.Sqlite;

namespace Tocklers.Backend;

/// <summary>Answers every call of the game from one data folder. Safe to call from many threads.</summary>
public sealed class GameBackend : IDisposable
{
    private static readonly Done Done = new();

    // The game's own default would keep the arena shut for hundreds of missions.
    private static readonly Dictionary<string, string> ShippedRemoteValues = new() { ["MinLevelMultiplayer"] = "-5" };

    private readonly TimeProvider _time;
    private readonly Database _database;
    private readonly Sessions _sessions;
    private readonly Accounts _accounts;
    private readonly AuthCodes _authCodes;
    private readonly Players _players;
    private readonly Matchmaker _matchmaker;
    private readonly OperatorFile _remoteValues;
    private readonly OperatorFile _titleData;

    /// <param name="newAccountId">Names new accounts; without it they have random names.</param>
    public GameBackend(string dataFolder, TimeProvider time, BackendLimits? limits = null, Func<string>? newAccountId = null)
    {
        _time = time;
        _database = new Database(Path.Combine(dataFolder, "backend.db"));
        _sessions = new Sessions(_database, time);
        _accounts = new Accounts(_database, time, limits ?? new BackendLimits(), newAccountId ?? Accounts.RandomId);
        _authCodes = new AuthCodes(time);
        _players = new Players(_database);
        _matchmaker = new Matchmaker(time);
        _remoteValues = new OperatorFile(Path.Combine(dataFolder, "remote-values.json"), ShippedRemoteValues, Warn);
        _titleData = new OperatorFile(Path.Combine(dataFolder, "title-data.json"), new Dictionary<string, string>(), Warn);
    }

    /// <summary>Something that the operator should put right, such as a full disk or a typing error in a file.</summary>
    public event Action<string>? Warning;

    /// <summary>Opens the database now rather than at the first call, and throws if that fails.</summary>
    public void OpenStorage() => _database.Execute("PRAGMA optimize");

    /// <summary>
    /// Answers a call. A <paramref name="client"/>, such as an address, is held to the limits on each client; without one
    /// the answer is ready before this returns.
    /// </summary>
    public Task<BackendResult<object>> AnswerAsync(IBackendRequest request, string? token, string? client) => AttemptAsync(() =>
        request switch
        {
            SignInWithEmailRequest call => SignInAsync(_accounts.FindAsync(call.Email, call.Password, client), credential: null),
            RegisterWithEmailRequest call => SignInAsync(_accounts.RegisterAsync(call.Email, call.Password, client), credential: null),
            _ => Task.FromResult(Answer(request, token, client)),
        });

    public BackendResult<RoomSeat> JoinRoom(string roomId, string protocol, string? token) =>
        Attempt(() => _matchmaker.Enter(_sessions.AccountOf(token), roomId, protocol));

    /// <summary>Lets go of the arena seats that nobody can join any more; calls do it too, and a server does it while none come.</summary>
    public void DropAbandonedSeats() => _matchmaker.DropAbandonedSeats();

    public void Dispose() => _database.Dispose();

    private object Answer(IBackendRequest request, string? token, string? client) => request switch
    {
        GetRemoteValuesRequest => _remoteValues.Read(),
        GetAuthCodeRequest call => _authCodes.Issue(call.UserKey),
        SignInWithDeviceRequest call => SignIn(_accounts.FindOrCreate(call.Device, client), Accounts.HashOf(call.Device)),
        SignInWithAuthCodeRequest call => SignIn(_authCodes.Spend(call.Code), client),
        _ => AnswerFor(_sessions.AccountOf(token), request),
    };

    private object AnswerFor(string account, IBackendRequest request) => request switch
    {
        GetTimeRequest => new BackendTime(_time.GetUtcNow()),
        GetTitleDataRequest => _titleData.Read(),
        LinkDeviceRequest call => Do(() => _accounts.Link(account, call.Device)),
        LinkGameServicesRequest call => Do(() => _accounts.Link(account, _authCodes.Spend(call.Code))),
        SetPlayerDataRequest call => Do(() => _players.SetData(account, call.Key, call.Value)),
        SetDisplayNameRequest call => Do(() => _players.SetDisplayName(account, call.Name)),
        SetAvatarRequest call => Do(() => _players.SetAvatar(account, call.Avatar)),
        MissionWonRequest call => new MissionWonResult(_players.RecordWins(account, call.Wins)),
        StartMatchmakingRequest call => _matchmaker.Start(account, call.Mode, call.Rating),
        RefreshMatchmakingRequest call => Do(() => _matchmaker.Refresh(account, call.Mode)),
        InvalidateMatchmakingRequest call => Do(() => _matchmaker.Invalidate(account, call.Mode)),
        _ => throw new Refusal(BackendErrorCode.UnknownCall, "There is no such call."),
    };

    private SignInResult SignIn(GameServicesUser user, string? client) => SignIn(_accounts.FindOrCreate(user, client), user.KeyHash);

    private SignInResult SignIn(string account, byte[]? credential) => _database.InTransaction(() =>
        new SignInResult(_sessions.Open(account, credential), account, _players.ProfileOf(account), _players.DataOf(account)));

    private async Task<object> SignInAsync(Task<string> account, byte[]? credential) => SignIn(await account, credential);

    private static Done Do(Action change)
    {
        change();
        return Done;
    }

    private BackendResult<T> Attempt<T>(Func<T> call) where T : class
    {
        try
        {
            return new BackendResult<T>(call(), null);
        }
        catch (Exception exception) when (Failure(exception) is { } error)
        {
            return error;
        }
    }

    private async Task<BackendResult<object>> AttemptAsync(Func<Task<object>> call)
    {
        try
        {
            return new BackendResult<object>(await call().ConfigureAwait(false), null);
        }
        catch (Exception exception) when (Failure(exception) is { } error)
        {
            return error;
        }
    }

    private BackendError? Failure(Exception exception)
    {
        if (exception is Refusal refusal)
        {
            return refusal.Error;
        }

        if (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            Warn($"The backend cannot use its database: {exception.Message}");
            return new BackendError(BackendErrorCode.Unavailable, "The backend cannot use its database.");
        }

        return null;
    }

    private void Warn(string message) => Warning?.Invoke(message);
}
