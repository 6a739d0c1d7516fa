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

    public GameBackend(string dataFolder, TimeProvider time)
    {
        _time = time;
        _database = new Database(Path.Combine(dataFolder, "backend.db"));
        _sessions = new Sessions(_database, time);
        _accounts = new Accounts(_database, time);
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

    public BackendResult<object> Answer(IBackendRequest request, string? token) => Attempt(() => request switch
    {
        GetRemoteValuesRequest => _remoteValues.Read(),
        GetAuthCodeRequest call => _authCodes.Issue(call.UserKey),
        SignInWithDeviceRequest call => SignIn(_accounts.FindOrCreate(call.Device)),
        SignInWithAuthCodeRequest call => SignIn(_accounts.FindOrCreate(_authCodes.Spend(call.Code))),
        SignInWithEmailRequest call => SignIn(_accounts.Find(call.Email, call.Password)),
        RegisterWithEmailRequest call => SignIn(_accounts.Register(call.Email, call.Password)),
        _ => AnswerFor(_sessions.AccountOf(token), request),
    });

    public BackendResult<RoomSeat> JoinRoom(string roomId, string protocol, string? token) =>
        Attempt(() => _matchmaker.Enter(_sessions.AccountOf(token), roomId, protocol));

    public void Dispose() => _database.Dispose();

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

    private SignInResult SignIn(string account) => _database.InTransaction(() =>
        new SignInResult(_sessions.Open(account), account, _players.ProfileOf(account), _players.DataOf(account)));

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
        catch (Refusal refusal)
        {
            return refusal.Error;
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            Warn($"The backend cannot use its database: {exception.Message}");
            return new BackendError(BackendErrorCode.Unavailable, "The backend cannot use its database.");
        }
    }

    private void Warn(string message) => Warning?.Invoke(message);
}
