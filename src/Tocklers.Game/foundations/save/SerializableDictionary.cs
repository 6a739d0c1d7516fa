namespace Tocklers.Game.Foundations;

/// <summary>A dictionary that can also pass through a format that knows only lists.</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> SerializedKeys { get; } = [];

    public List<TValue> SerializedValues { get; } = [];

    public void OnBeforeSerialize()
    {
        SerializedKeys.Clear();
        SerializedKeys.AddRange(Keys);
        SerializedValues.Clear();
        SerializedValues.AddRange(Values);
    }

    /// <summary>Of a key that is listed twice, the first value stays.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        if (SerializedKeys.Count != SerializedValues.Count)
        {
            throw new InvalidDataException($"there are {SerializedKeys.Count} keys and {SerializedValues.Count} "
                + "values after deserialization. Make sure that both key and value types are serializable.");
        }

        foreach (var (key, value) in SerializedKeys.Zip(SerializedValues))
        {
            TryAdd(key, value);
        }
    }
}
