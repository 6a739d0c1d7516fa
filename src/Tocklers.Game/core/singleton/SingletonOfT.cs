namespace Quarnex;

/// <summary>A manager: one instance, found or created on first use, that outlives scene loads.</summary>
public abstract class Singleton<T> : Singleton where T : Singleton<T>, new()
{
    private static readonly Lock Lock = new();
    private static T? _instance;
    private static bool _hasInstance;

    /// <summary>
    /// Null while the program quits or restarts, so code that runs on the way down asks
    /// <see cref="TocklerSceneManager.IsQuittingOrRestarting"/> first. Also null inside the manager's own <see cref="OnAwake"/>.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (!App.IsPlaying)
            {
                Log.Error("Singleton used from editor!");
                return null!;
            }

            if (Quitting || TocklerSceneManager.IsRestarting())
            {
                Log.Warning($"[{nameof(Singleton)}<{typeof(T)}>] Instance will not be returned because the application is quitting.");
                return null!;
            }

            lock (Lock)
            {
                return _hasInstance ? _instance! : _instance = FindOrCreate();
            }
        }
    }

    private static string LogPrefix => $"[{nameof(Singleton)}<{typeof(T)}>]";

    /// <summary>The manager's set-up; runs once, and never on a duplicate.</summary>
    protected virtual void OnAwake()
    {
    }

    protected sealed override void Wake()
    {
        if (_hasInstance && _instance.Exists() && _instance != this)
        {
            return;
        }

        SceneObject.KeepAcrossScenes();
        OnAwake();
    }

    protected override void OnEnable()
    {
        if (!_instance.Exists() && !_hasInstance)
        {
            _instance = (T)this;
            _hasInstance = true;
        }
    }

    protected override void OnDisable()
    {
        if (_instance == this)
        {
            _instance = null;
            _hasInstance = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _hasInstance = false;
        }
    }

    private static T FindOrCreate()
    {
        var found = Scene.FindAll<T>();
        return found.Count switch
        {
            0 => Create(),
            1 => found[0],
            _ => KeepFirst(found),
        };
    }

    private static T Create()
    {
        Log.Info(
            $"[{nameof(Singleton)}<{typeof(T)}"
            + ">] An instance is needed in the scene and no existing instances were found, so a new instance will be created.");

        // Claimed before the component wakes, or a set-up that leads back here would create a second one.
        _instance = null;
        _hasInstance = true;
        return new SceneObject($"({nameof(Singleton)}){typeof(T).Name}").AddComponent<T>();
    }

    private static T KeepFirst(List<T> found)
    {
        Log.Error($"{LogPrefix} There should never be more than one {nameof(Singleton)} of type {typeof(T)} in the scene, " +
            $"but {found.Count} were found. The first instance found will be used, and all others will be destroyed.");
        foreach (var duplicate in found.Skip(1))
        {
            duplicate.Destroy();
        }

        _hasInstance = true;
        return found[0];
    }
}
