using MessagePack;
using MessagePack.Formatters;

namespace Tocklers.Game.Foundations;

/// <summary>Stores the save's dictionaries as maps. Left alone, MessagePack makes them arrays of pairs.</summary>
public sealed class SerializableDictionaryFormatter<TKey, TValue>
    : DictionaryFormatterBase<TKey, TValue, SerializableDictionary<TKey, TValue>> where TKey : notnull
{
    protected override SerializableDictionary<TKey, TValue> Create(int count, MessagePackSerializerOptions options) => [];

    protected override void Add(
        SerializableDictionary<TKey, TValue> collection, int index, TKey key, TValue value, MessagePackSerializerOptions options) =>
        collection.TryAdd(key, value);
}
