/*
 * Treats a whole list as one networked field, keeping the current items beside a copy of those
 * last agreed. On the owner, a difference between the two causes a send, after which Agree copies
 * the items across. On the other peer, Read replaces the items, and RevertToAgreed undoes local
 * writes or a rejected message.
 */
using System.Collections;

namespace Tocklers.Engine;

/// <summary>A short networked list with a fixed capacity, sent whole when it changes.</summary>
public sealed class NetworkList<T>(NetworkCodec<T> codec, int capacity) : NetworkedField, IReadOnlyList<T>
{
    private readonly List<T> _items = [];
    private readonly List<T> _agreed = [];

    public int Capacity => capacity;

    public int Count => _items.Count;

    internal override bool HasChanged => !_items.SequenceEqual(_agreed);

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (Count == capacity)
        {
            throw new InvalidOperationException($"The networked list is full at {capacity} items.");
        }

        _items.Add(item);
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override void Write(NetworkWriter writer)
    {
        writer.WriteNumber((uint)Count);
        foreach (var item in _items)
        {
            codec.Write(writer, item);
        }
    }

    internal override void Read(NetworkReader reader)
    {
        _items.Clear();
        // The count is checked against the capacity before any item is read.
        for (var left = reader.ReadNumber(max: (uint)capacity); left > 0; left--)
        {
            _items.Add(codec.Read(reader));
        }
    }

    internal override void Agree() => Copy(_items, _agreed);

    internal override void RevertToAgreed() => Copy(_agreed, _items);

    private static void Copy(List<T> from, List<T> to)
    {
        // The items are copied because with one shared list HasChanged could never be true.
        to.Clear();
        to.AddRange(from);
    }
}
