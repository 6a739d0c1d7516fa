/*
 * Looks each value up in a cache for its type, then in the backend's values, then at the second
 * analytics service, and last in the key's own default; whatever Get settles on is cached. Objects
 * and lists are built from the answer of GetStringValue and cached separately.
 * CloudServicesManager calls ConfigFetched once its fetch ends, so that answers given earlier are
 * worked out again. Text that is unreadable or out of range counts as absent, and the search moves
 * on to the next source.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tocklers.Game.Foundations;

/// <summary>Answers every tunable value: from the backend, else from the second analytics service, else from its default.</summary>
public sealed partial class RemoteConfigManager : Singleton<RemoteConfigManager>
{
    /// <summary>
    /// Handed to the second service as its fallback, so getting it back means the key is unknown
    /// there.
    /// </summary>
    private const string NoValue = "null";

    /// <summary>
    /// One cache for each answer type, keyed by the service key alone. Values that share a key stay
    /// apart only if they are read as different types.
    /// </summary>
    private readonly Dictionary<string, bool> _cachedBools = [];
    private readonly Dictionary<string, float> _cachedFloats = [];
    private readonly Dictionary<string, int> _cachedInts = [];
    private readonly Dictionary<string, string> _cachedStrings = [];
    private readonly Dictionary<string, object> _cachedObjects = [];

    private delegate bool Parser<T>(string text, [MaybeNullWhen(false)] out T value);

    public int GetIntValue(RemoteConfigValue key) => Get(key, _cachedInts, TryParseInt, "int float remote config type ");

    public float GetFloatValue(RemoteConfigValue key) => Get(key, _cachedFloats, TryParseFloat, "Invalid float remote config type ");

    public bool GetBoolValue(RemoteConfigValue key) => Get(key, _cachedBools, bool.TryParse, "Invalid bool remote config type ");

    /// <summary>
    /// A default that starts with a bracket demands an array from the services too; other defaults
    /// accept any text.
    /// </summary>
    public string GetStringValue(RemoteConfigValue key) => Get(key, _cachedStrings,
        key.DefaultValue is string and ['[', ..] ? TryTakeArray : TakeText, "Invalid string remote config type ");

    /// <summary>
    /// Does not cache def, so two callers may pass different defaults for one key.
    /// </summary>
    public bool GetBoolValueOrDefault(string key, bool def) =>
        TryGetRemote(new(key, def), _cachedBools, bool.TryParse, out var value) ? value : def;

    /// <summary>The value read as relaxed JSON; a new <typeparamref name="T"/> when it cannot be read.</summary>
    public T GetObjectValue<T>(RemoteConfigValue key) where T : class, new() =>
        GetCachedObject<T>(key) ?? CacheObject(key, TryDeserialize<T>(GetStringValue(key)) ?? new T());

    /// <summary>The value read as relaxed JSON; the built-in default when it cannot be read.</summary>
    public T GetObjectValueOrBuiltIn<T>(RemoteConfigValue key) where T : class =>
        GetCachedObject<T>(key)
        ?? CacheObject(key, TryDeserialize<T>(GetStringValue(key)) ?? JsonConvert.DeserializeObject<T>((string)key.DefaultValue)!);

    /// <summary>The value read as a relaxed JSON array; the default's items when it is unreadable, empty or has gaps.</summary>
    public IReadOnlyList<T> GetListValue<T>(RemoteConfigValue key)
    {
        if (GetCachedObject<List<T>>(key) is { } cached)
        {
            return cached;
        }

        // Broken JSON and a null anywhere inside give null here, and [] gives a count of 0; each
        // of them leads to the default's items.
        var items = TryDeserialize<List<T>>(GetStringValue(key));
        var isUsable = items is { Count: > 0 };
        return CacheObject(key, isUsable ? items! : JsonConvert.DeserializeObject<List<T>>((string)key.DefaultValue)!);
    }

    /// <summary>Forgets what was answered before the backend's values came.</summary>
    public void ConfigFetched()
    {
        // All five must go together: an object rebuilt from a string left in its cache would still
        // hold the old value.
        _cachedBools.Clear();
        _cachedFloats.Clear();
        _cachedInts.Clear();
        _cachedStrings.Clear();
        _cachedObjects.Clear();
    }

    private static T Get<T>(RemoteConfigValue key, Dictionary<string, T> cache, Parser<T> parse, string wrongTypeMessage)
    {
        if (TryGetRemote(key, cache, parse, out var value))
        {
            return value;
        }

        // Caching the default spares later reads the search and repeated warnings, but it also
        // hides a second service that starts afterwards, until ConfigFetched. The throw is reached
        // only when no remote value is usable.
        return cache[key.Key] =
            key.DefaultValue is T fallback ? fallback : throw new InvalidOperationException(wrongTypeMessage + key.Key);
    }

    private static bool TryGetRemote<T>(
        RemoteConfigValue key, Dictionary<string, T> cache, Parser<T> parse, [MaybeNullWhen(false)] out T value)
    {
        // A hit may also be a default that Get stored earlier, not only a remote value.
        if (cache.TryGetValue(key.Key, out value))
        {
            return true;
        }

        // The second service is asked only when the backend's text is missing or unusable.
        if (!TryRead(key, CloudServicesManager.Instance.GetValue(key.Key), parse, out value)
            && !TryRead(key, SecondaryText(key.Key), parse, out value))
        {
            return false;
        }

        cache[key.Key] = value;
        return true;
    }

    private static bool TryRead<T>(RemoteConfigValue key, string? text, Parser<T> parse, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (text is null)
        {
            return false;
        }

        // For GlobalSpeedModifier, "12" parses but exceeds the Max of 10, so it is refused just
        // like "fast".
        if (parse(text, out value) && key.Allows(value))
        {
            return true;
        }

        Log.Warning($"Passing over the remote value {key.Key}, which is of the wrong type or out of range - {text}");
        return false;
    }

    private static string? SecondaryText(string key)
    {
        var service = TocklersGame.Services.SecondaryAnalytics;
        return service.IsStarted && service.GetRemoteValue(key, NoValue) is var text and not NoValue ? text : null;
    }

    private T? GetCachedObject<T>(RemoteConfigValue key) where T : class
    {
        // A key read as two different types is reported, then treated as uncached; the caller
        // reads it again and overwrites the entry with its own type.
        if (_cachedObjects.TryGetValue(key.Key, out var cached) && cached is not T)
        {
            CloudServicesManager.Instance.LogException(
                new InvalidCastException($"Cached value for {key.Key} is not of type {typeof(T).Name}"));
        }

        return cached as T;
    }

    private T CacheObject<T>(RemoteConfigValue key, T value) where T : class
    {
        _cachedObjects[key.Key] = value;
        return value;
    }

    private static T? TryDeserialize<T>(string json) where T : class
    {
        try
        {
            var root = JToken.Parse(json);
            // Newtonsoft would quietly put nulls into members and lists, so the tree is searched
            // first. For [{id : 2, price : null}] the path is [0].price. The throw lands in the
            // catch below, so callers just see null.
            return (root as JContainer)?.Descendants().FirstOrDefault(token => token.Type == JTokenType.Null) is { } gap
                ? throw new JsonSerializationException($"A remote value may hold no null. Path '{gap.Path}'.")
                : JsonConvert.DeserializeObject<T>(json);
        }
        catch (JsonException exception)
        {
            CloudServicesManager.Instance.LogException(exception);
            return null;
        }
    }

    private static bool TryParseInt(string text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// The invariant culture reads 1.3 alike on every device. The style allows no thousands
    /// separators, so "1,3" is refused, not taken for 13; NaN and infinities are refused too.
    /// </summary>
    private static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool TakeText(string text, out string value)
    {
        value = text;
        return true;
    }

    /// <summary>
    /// Looks only at the outer characters, ignoring surrounding blanks; whether the items can be
    /// read shows later, in TryDeserialize.
    /// </summary>
    private static bool TryTakeArray(string text, out string value) =>
        TakeText(text, out value) && text.AsSpan().Trim() is ['[', .., ']'];
}
