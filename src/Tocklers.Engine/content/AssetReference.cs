namespace Tocklers.Engine;

/// <summary>Names content that must exist but is built only when it is first needed.</summary>
public sealed record AssetReference(string Id) : IContentValue<AssetReference>
{
    public static AssetReference Read(ContentNode node)
    {
        Content.Find(node.Text, node);
        return new AssetReference(node.Text);
    }

    public T Load<T>() where T : class => Content.Load<T>(Id);

    /// <summary>Instantiates the template in the next frame, keeping its local pose.</summary>
    public async Task<SceneObject> InstantiateAsync(Transform? parent = null)
    {
        await Time.NextFrame();
        return parent is { IsDestroyed: true }
            ? throw new OperationCanceledException($"The parent for '{Id}' is gone.")
            : Load<SceneObject>().Instantiate(parent);
    }
}
