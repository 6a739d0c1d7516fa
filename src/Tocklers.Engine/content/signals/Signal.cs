/*
 * Joins two kinds of callee under one Invoke: bindings resolved from content, and a delegate that
 * code extends at run time.
 */
namespace Tocklers.Engine;

/// <summary>An event that calls the methods named in content, and then the listeners added by code.</summary>
public sealed class Signal : IContentValue<Signal>, ICopiedWithOwner
{
    private MethodBinding[] _bindings = [];
    private Action? _listeners;

    public bool HasListeners => _bindings.Length > 0 || _listeners != null;

    public static Signal Read(ContentNode node) => new() { _bindings = MethodBinding.ReadAll(node, valueType: null) };

    /// <summary>
    /// Listeners added by code stay behind; the copy gets only the bindings, retargeted through the
    /// map.
    /// </summary>
    public object Copy(CloneMap map) => new Signal { _bindings = Array.ConvertAll(_bindings, binding => binding.Copy(map)) };

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void Invoke()
    {
        // An exception thrown by a binding ends the call, so later bindings and the listeners are
        // not reached.
        foreach (MethodBinding binding in _bindings)
        {
            binding.Invoke(null);
        }

        _listeners?.Invoke();
    }
}
