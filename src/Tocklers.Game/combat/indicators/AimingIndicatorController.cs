/*
 * Builds the reach outline as a mesh from stored radii, shape and stroke settings. SetRadius and
 * SetIndicatorType rebuild it at once, while SetConeParameters just stores its values, so a cone
 * gets its parameters first and its type second. The drawing code appends to two shared lists that
 * are emptied before each rebuild. Initialise supplies the character and switches the object on;
 * without a character, Wake switches it off.
 */
namespace Tocklers.Game.Combat;

/// <summary>The dashed ring or cone on the ground that shows how far the player's character reaches.</summary>
public sealed class AimingIndicatorController : Component
{
    private const float ShootableAlpha = 0.45f;
    private const float IdleAlpha = 0.1f;
    private const float MaxConeDegrees = 120;
    private const float MaxConeBaseWidth = 5;
    private const int SegmentsPerConeDash = 2;

    [Authored] private IndicatorType _indicatorType;
    [Authored] private float _width = 0.25f;
    [Authored] private float _height = 0.1f;
    [Authored] private int _detalisation = 64;
    [Authored] private float _stripeLength = 0.5f;
    [Authored] private float _gapLength = 0.5f;
    [Authored] private float _coneAngle = 60;
    [Authored] private float _coneBaseWidth = 1;
    [Authored] private float _rotationSpeed = 50;
    [Authored] private MeshRenderer _meshRenderer = null!;

    private readonly List<Vector3> _vertices = [];
    private readonly List<int> _triangles = [];
    private readonly Mesh _mesh = new();
    private float _radius = 1;
    private float _innerRadius;
    private float _currentRotation;
    private bool _shootable;

    public CharacterController? CharacterController { get; private set; }

    public void Initialise(CharacterController characterController)
    {
        // Set before the activation, because Wake switches the object off again if it finds no
        // character.
        CharacterController = characterController;
        SceneObject.SetActive(true);
        SetShootable(false);
    }

    public void SetRadius(float max, float min)
    {
        StoreRadii(max, min);
        GenerateMesh();
    }

    /// <summary>Takes effect with the next <see cref="SetIndicatorType"/>.</summary>
    public void SetConeParameters(float angle, float baseWidth, float max, float min)
    {
        _coneAngle = Math.Clamp(angle, 0, MaxConeDegrees);
        _coneBaseWidth = Math.Clamp(baseWidth, 0, MaxConeBaseWidth);
        StoreRadii(max, min);
    }

    public void SetIndicatorType(IndicatorType type)
    {
        _indicatorType = type;
        GenerateMesh();
    }

    public void SetShootable(bool shootable)
    {
        // Calls are dropped while the object is inactive, which is why Initialise activates it
        // first.
        if (SceneObject.ActiveSelf && shootable != _shootable)
        {
            _shootable = shootable;
            _meshRenderer.Material.Tint = Color.White.WithAlpha(shootable ? ShootableAlpha : IdleAlpha);
        }
    }

    public void Disable() => SceneObject.SetActive(false);

    protected override void Wake()
    {
        _meshRenderer.Mesh = _mesh;
        SceneObject.SetActive(CharacterController is not null);
    }

    protected override void LateUpdate()
    {
        // A ring can spin without misleading the player; a cone has to keep its direction.
        if (_indicatorType == IndicatorType.Circle)
        {
            _currentRotation += _rotationSpeed * Time.DeltaTime;
            Transform.Rotation = Quaternion.Euler(0, _currentRotation, 0);
        }
    }

    private void StoreRadii(float max, float min)
    {
        // The outer radius is at least 1 and the inner one stays at least 1 below it, so the
        // clamp's bounds never cross: 5 and 4.5 become 5 and 4, and 0.5 and 2 become 1 and 0.
        _radius = MathF.Max(1, max);
        _innerRadius = Math.Clamp(min, 0, _radius - 1);
    }

    private void GenerateMesh()
    {
        _vertices.Clear();
        _triangles.Clear();
        if (_indicatorType == IndicatorType.Cone)
        {
            var stroke = new DashedStroke(_width, _stripeLength, _gapLength, _height, SegmentsPerConeDash);
            TocklerMeshHelper.DrawCone(_innerRadius, _radius, _coneAngle, stroke, _vertices, _triangles);
        }
        else
        {
            DrawRing(_radius);
            DrawRing(_innerRadius);
        }

        _mesh.Set(_vertices, _triangles);
    }

    private void DrawRing(float radius)
    {
        // With a radius of 0 the stroke would still be drawn, as a small dashed patch at the
        // centre.
        if (radius > 0)
        {
            TocklerMeshHelper.DrawCircle(radius, _detalisation, new DashedStroke(_width, _stripeLength, _gapLength), _vertices, _triangles);
        }
    }
}
