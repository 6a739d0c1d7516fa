namespace Tocklers.Engine;

/// <summary>The networked fields and remote calls of one object. Both peers number them alike, from the same template.</summary>
public sealed class NetworkLayout
{
    // Which fields a message carries is told by the bits of one number.
    private const int MaxFields = 64;

    private readonly List<NetworkedField> _fields = [];
    private readonly List<Func<NetworkReader, Action>> _calls = [];

    internal ulong AllFields => _fields.Count == MaxFields ? ulong.MaxValue : (1UL << _fields.Count) - 1;

    public void AddField(NetworkedField field)
    {
        if (_fields.Count == MaxFields)
        {
            throw new InvalidOperationException($"An object can have at most {MaxFields} networked properties.");
        }

        _fields.Add(field);
    }

    /// <summary>Takes a function that reads a call's arguments and returns the call, ready to run. Returns the call's number.</summary>
    public byte AddCall(Func<NetworkReader, Action> read)
    {
        _calls.Add(read);
        return (byte)(_calls.Count - 1);
    }

    internal ulong FindChangedFields()
    {
        var changed = 0UL;
        for (var index = 0; index < _fields.Count; index++)
        {
            changed |= _fields[index].HasChanged ? 1UL << index : 0;
        }

        return changed;
    }

    internal void WriteFields(NetworkWriter writer, ulong fields)
    {
        writer.WriteNumber(fields);
        for (; fields != 0; fields &= fields - 1)
        {
            var field = _fields[BitOperations.TrailingZeroCount(fields)];
            field.Write(writer);
            field.Agree();
        }
    }

    internal void ReadFields(NetworkReader reader)
    {
        for (var fields = reader.ReadNumber(max: AllFields); fields != 0; fields &= fields - 1)
        {
            _fields[BitOperations.TrailingZeroCount(fields)].Read(reader);
        }
    }

    internal void Agree()
    {
        foreach (var field in _fields)
        {
            field.Agree();
        }
    }

    internal Action ReadCall(NetworkReader reader)
    {
        var call = reader.Read<byte>();
        return call < _calls.Count ? _calls[call](reader) : throw new InvalidDataException("unknown remote call");
    }

    internal void RevertToAgreed()
    {
        foreach (var field in _fields)
        {
            field.RevertToAgreed();
        }
    }
}
