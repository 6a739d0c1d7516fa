namespace Tocklers.Engine;

/// <summary>How a model's part is coloured. What a part leaves open comes from the group that holds it.</summary>
internal readonly record struct Paint(Color? Color, Color? Fade, float? Glow, float? Gloss, bool? Team)
{
    private const float DefaultGloss = 0.25f;

    public PackedColor Finish => PackedColor.From(new Color(Glow ?? 0, Gloss ?? DefaultGloss, Team == true ? 1 : 0, 0));

    public Paint Within(Paint group) => new(
        Color ?? group.Color, Fade ?? (Color is null ? group.Fade : null), Glow ?? group.Glow, Gloss ?? group.Gloss, Team ?? group.Team);

    /// <summary>The colour between the part's bottom (0) and its top (1).</summary>
    public PackedColor ColorAt(float height)
    {
        var top = Color ?? Engine.Color.White;
        return PackedColor.From(Engine.Color.Lerp(Fade ?? top, top, height));
    }
}
