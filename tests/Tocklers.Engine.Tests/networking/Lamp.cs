/*
 * Gives the networking tests an object to watch: one value, one text and one list of references
 * are networked, while Story, Ticks and LastRenderedBrightness stay local to each copy and record
 * which callbacks ran there.
 */
namespace Tocklers.Engine.Tests;

/// <summary>A networked behaviour that writes down what happens to it.</summary>
public sealed partial class Lamp : NetworkBehaviour
{
    [Networked, Authored]
    public partial float Brightness { get; set; }

    [Networked]
    public partial string Label { get; set; }

    [Networked(Capacity = 2)]
    public partial NetworkList<Lamp> Neighbours { get; }

    public List<string> Story { get; } = [];

    public int Ticks { get; private set; }

    public float LastRenderedBrightness { get; private set; }

    [RemoteCall(nameof(Flash))]
    public partial void FlashAt(Lamp? other, int times);

    public override void Spawned() => Story.Add($"spawned {Label}");

    public override void AfterSpawned() => Story.Add("after");

    public override void Tick() => Ticks++;

    /// <summary>
    /// Keeps the value seen while rendering, which can differ from one just written on a peer
    /// without authority.
    /// </summary>
    public override void Render() => LastRenderedBrightness = Brightness;

    public override void Despawned(NetworkRunner runner, bool hasState) => Story.Add("despawned");

    /// <summary>
    /// A null lamp leaves its place empty, so the entry then has two spaces in a row.
    /// </summary>
    private void Flash(Lamp? other, int times) => Story.Add($"flash {other?.Label} {times}");
}
