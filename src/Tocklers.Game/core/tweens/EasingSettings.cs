/*
 * Supplies the curves that Ease.Initialise registers for lookup by name.
 */
namespace Quarnex;

/// <summary>Hand-drawn easing curves.</summary>
public sealed class EasingSettings : Asset
{
    [Authored] public List<CustomEasingFunction> CustomEasingFunctions { get; init; } = [];
}
