/*
 * Packs layer numbers into the bits of an int, with authored names resolved through the "layers"
 * content.
 */
namespace Tocklers.Engine;

/// <summary>A set of the 32 object layers. Authored as a list of layer names.</summary>
public readonly record struct LayerMask(int Bits) : IContentValue<LayerMask>
{
    /// <summary>
    /// -1 has all 32 bits set.
    /// </summary>
    public static LayerMask All => new(-1);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
        {
            // Layer 3 sets the value 8. Layers must be 0 to 31, because C# takes the shift count
            // modulo 32.
            bits |= 1 << layer;
        }

        return new LayerMask(bits);
    }

    public static LayerMask Read(ContentNode node) => Of([.. node.Items.Select(ReadLayer)]);

    public static int ReadLayer(ContentNode node) =>
        Content.Read("layers")[node.Text]?.As<int>() ?? throw node.Error($"unknown layer '{node.Text}'");

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
