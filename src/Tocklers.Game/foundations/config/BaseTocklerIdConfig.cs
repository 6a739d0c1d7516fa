/*
 * Finds configurations by number through one dictionary per family, filled on the first lookup
 * from the root's CachedConfigs. Assets missing from that list yield null.
 */
namespace Tocklers.Game.Foundations;

/// <summary>The lookup behind <see cref="BaseTocklerIdConfig{T}"/>, shared by all families.</summary>
public abstract class BaseTocklerIdConfig : Asset
{
    private static readonly Dictionary<Type, Dictionary<ushort, BaseTocklerIdConfig>> Cache = [];

    /// <summary>Unique within the family.</summary>
    [Authored] public ushort ConfigId { get; private set; }

    /// <summary>
    /// Makes the next lookup in each family read the list again.
    /// </summary>
    public static void Initialise() => Cache.Clear();

    protected static T? Find<T>(ushort id) where T : BaseTocklerIdConfig
    {
        if (!Cache.TryGetValue(typeof(T), out var family))
        {
            Cache[typeof(T)] = family = [];
            foreach (var config in TocklerConfiguration.Instance.CachedConfigs.OfType<T>())
            {
                // If two assets share a number, the later one in the list wins.
                family[config.ConfigId] = config;
            }
        }

        return (T?)family.GetValueOrDefault(id);
    }
}
