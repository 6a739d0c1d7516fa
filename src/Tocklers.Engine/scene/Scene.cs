namespace Tocklers.Engine;

/// <summary>The live objects. A scene is a template, loaded by its number, whose children become the roots.</summary>
public static class Scene
{
    private static int? _requestedIndex;

    public static event Action<int>? Loaded;

    /// <summary>The content ids of the scenes, by number.</summary>
    public static IReadOnlyList<string> Ids { get; set; } = [];

    public static int ActiveIndex { get; private set; }
    public static IReadOnlyList<SceneObject> Roots => [.. RootList.Select(root => root.SceneObject)];

    internal static List<Transform> RootList { get; } = [];

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public static void Load(int index) => _requestedIndex = index;

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (Transform root in RootList)
        {
            if (includeInactive || root.SceneObject.ActiveInHierarchy)
            {
                root.CollectInChildren(found, includeInactive);
            }
        }

        return found;
    }

    internal static void LoadRequested()
    {
        if (_requestedIndex is { } index)
        {
            _requestedIndex = null;
            Log.Guard(index, Replace);
        }
    }

    internal static void DestroyAll() => DestroyRoots(_ => true);

    private static void Replace(int index)
    {
        var template = Content.Load<SceneObject>(Ids[index]);
        DestroyRoots(root => !root.SurvivesSceneLoads);
        ActiveIndex = index;
        WakeAsRoots(CloneMap.Clone(template, parent: null).Transform);
        Loaded?.Invoke(index);
    }

    private static void DestroyRoots(Func<SceneObject, bool> doomed)
    {
        // Asked afresh each time, because an object on its way out can leave new ones behind.
        while (RootList.Find(root => doomed(root.SceneObject)) is { } next)
        {
            next.SceneObject.DestroyNow();
        }
    }

    private static void WakeAsRoots(Transform holder)
    {
        holder.Unlink();
        int first = Lifecycle.BeginActivityChange();
        foreach (Transform child in holder.ChildList)
        {
            child.Link(null);
            child.SceneObject.SettleActivity();
        }

        Lifecycle.EndActivityChange(first);
    }
}
