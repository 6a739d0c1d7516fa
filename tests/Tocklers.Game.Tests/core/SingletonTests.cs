/*
 * Checks that a Counter manager creates itself on first use and that surplus copies are either not
 * set up or removed.
 */
namespace Tocklers.Game.Tests;

public sealed class SingletonTests : IDisposable
{
    private readonly GameDriver _game = TestGame.Bare();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_manager_is_made_on_first_use_and_a_later_duplicate_is_not_set_up()
    {
        Counter first = Counter.Instance;

        var duplicate = new SceneObject("Duplicate").AddComponent<Counter>();

        Assert.Same(first, Counter.Instance);
        Assert.Equal(("(Singleton)Counter", 1, 0), (first.Name, first.SetUps, duplicate.SetUps));
    }

    [Fact]
    public void Of_several_unregistered_managers_only_the_first_stays()
    {
        _game.ExpectError("but 2 were found");
        Counter[] counters = [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"Counter {i}").AddComponent<Counter>())];
        // The inactive counter is passed over, so the second becomes the instance and the error
        // speaks of 2 finds, not 3. The removal of the third is checked after a tick.
        counters[0].SceneObject.SetActive(false);

        Assert.Same(counters[1], Counter.Instance);
        _game.Step();
        Assert.False(counters[2].Exists());
    }

    private sealed class Counter : Singleton<Counter>
    {
        public int SetUps { get; private set; }

        protected override void OnAwake() => SetUps++;
    }
}
