namespace Tocklers.Engine;

/// <summary>Shakes a virtual camera across its line of sight.</summary>
public sealed class CameraNoise : CameraExtension
{
    // Rows of the noise field far enough apart to be unrelated.
    private const float SidewaysRow = 3.7f;
    private const float UpwardsRow = 41.3f;

    [Authored] private float _metresAtFullGain = 1;

    private float _phase;

    public float AmplitudeGain { get; set; }

    public float FrequencyGain { get; set; } = 1;

    public override Vector3 Correct(Vector3 position, float deltaTime, bool isCut)
    {
        _phase += deltaTime * FrequencyGain;
        return (Transform.Right * Sample(SidewaysRow) + Transform.Up * Sample(UpwardsRow)) * (AmplitudeGain * _metresAtFullGain);
    }

    private float Sample(float row) => Maths.PerlinNoise(_phase, row) * 2 - 1;
}
