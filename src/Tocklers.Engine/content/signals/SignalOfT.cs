namespace Tocklers.Engine;

/// <summary>A <see cref="Signal"/> that carries a value. A method named in content may take the value or nothing.</summary>
public sealed class Signal<T> : IContentValue<Signal<T>>, ICopiedWithOwner
{
    private MethodBinding[] _bindings = [];
    private Action<T>? _listeners;

    public static Signal<T> Read(ContentNode node) => new() { _bindings = MethodBinding.ReadAll(node, typeof(T)) };

    public object Copy(CloneMap map) => new Signal<T> { _bindings = Array.ConvertAll(_bindings, binding => binding.Copy(map)) };

    public void AddListener(Action<T> listener) => _listeners += listener;

    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    public void Invoke(T value)
    {
        foreach (MethodBinding binding in _bindings)
        {
            binding.Invoke(value);
        }

        _listeners?.Invoke(value);
    }
}
