namespace Quarnex;

/// <summary>Tweens that were started together, with one callback for when the last has completed.</summary>
public sealed class TweenCaseCollection
{
    private readonly List<TweenCase> _cases = [];
    private int _completedCount;
    private Action? _allCompleted;

    public void OnComplete(Action callback) => _allCompleted += callback;

    public void Kill() => _cases.ForEach(static tween => tween.Kill());

    internal void Add(TweenCase tween) => _cases.Add(tween.OnComplete(CaseCompleted));

    private void CaseCompleted()
    {
        if (++_completedCount == _cases.Count)
        {
            _allCompleted?.Invoke();
        }
    }
}
