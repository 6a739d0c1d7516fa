namespace Tocklers.Game.Combat;

/// <summary>Lends out copies of effect templates. A copy gives itself back by deactivating.</summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    private readonly Dictionary<Component, List<Component>> _pools = [];

    public T GetObjectWithComponentFromPool<T>(T template)
        where T : Component
    {
        if (!_pools.TryGetValue(template, out var pool))
        {
            pool = _pools[template] = [];
        }

        foreach (var pooled in pool)
        {
            if (!pooled.SceneObject.ActiveSelf)
            {
                pooled.SceneObject.SetActive(true);
                return (T)pooled;
            }
        }

        var copy = template.Instantiate();
        pool.Add(copy);
        return copy;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Scene.Loaded += SceneChanged;
    }

    protected override void OnDestroy()
    {
        Scene.Loaded -= SceneChanged;
        base.OnDestroy();
    }

    /// <summary>The copies went with the scene that they were made in.</summary>
    private void SceneChanged(int sceneIndex) => _pools.Clear();
}
