namespace Tocklers.Engine;

/// <summary>Draws a mesh where its object stands.</summary>
public sealed class MeshRenderer : Registered<MeshRenderer>
{
    [Authored] private Material _material = Material.Plain;

    private Material? _own;
    private bool _usesOwn;

    [Authored] public Mesh? Mesh { get; set; }

    [Authored] public bool CastsShadow { get; set; } = true;

    /// <summary>The authored material. Setting it drops whatever was changed through <see cref="Material"/>.</summary>
    public Material SharedMaterial
    {
        get => _material;
        set => (_material, _usesOwn) = (value, false);
    }

    /// <summary>This renderer's own copy of its material, made when first asked for.</summary>
    public Material Material
    {
        get
        {
            _own ??= new Material();
            if (!_usesOwn)
            {
                _own.CopyFrom(_material);
                _usesOwn = true;
            }

            return _own;
        }
        set => SharedMaterial = value;
    }

    public Material DrawnMaterial => _usesOwn ? _own! : _material;

    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal Stillness Stillness { get; } = new();
}
