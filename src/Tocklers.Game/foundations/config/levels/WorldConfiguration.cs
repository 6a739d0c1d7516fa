namespace Quarnex.LevelSystem;

/// <summary>A world of the campaign: its missions, what they are built from, its light and its music.</summary>
public sealed class WorldConfiguration : Asset
{
    [Authored] private List<MissionConfiguration?> _levelsB = [];

    private Dictionary<int, LevelItem> _itemsDisctionary = [];
    private bool _initialised;

    /// <summary>The campaign passes a hidden world by.</summary>
    [Authored] public bool Hidden { get; private set; }
    [Authored] public Color SkyColor { get; private set; } = TocklerSceneController.DefaultSkyColor;
    [Authored] public Color EquatorColor { get; private set; } = TocklerSceneController.DefaultEquatorColor;
    [Authored] public Color GroundColor { get; private set; } = TocklerSceneController.DefaultGroundColor;
    [Authored] public Vector3 DirectionalLightRotation { get; private set; } = new(60f, -320f, 0f);
    [Authored] public MissionConfiguration[] Levels { get; private set; } = [];
    [Authored] public LevelKit Kit { get; private set; } = null!;
    [Authored] public LocalizedString WorldName { get; private set; } = null!;
    [Authored] public SoundEvent? Soundtrack { get; private set; }

    public LevelItem[] Items => Kit.Items;

    /// <summary>The B variant of the mission at the same index of <see cref="Levels"/>, where there is one.</summary>
    public MissionConfiguration?[] LevelsB =>
        [.. _levelsB, .. new MissionConfiguration?[Math.Max(0, Levels.Length - _levelsB.Count)]];

    public void Initialise()
    {
        if (_initialised)
        {
            return;
        }

        _initialised = true;
        Adopt(Levels);
        Adopt(_levelsB);
        _itemsDisctionary = Items.ToDictionary(item => item.Hash);
    }

    public LevelItem GetLevelItem(int hash) => _itemsDisctionary[hash];

    public void ApplyLighting(Light sun)
    {
        Lighting.SkyColor = SkyColor;
        Lighting.EquatorColor = EquatorColor;
        Lighting.GroundColor = GroundColor;
        sun.Transform.EulerAngles = DirectionalLightRotation;
    }

    private void Adopt(IReadOnlyList<MissionConfiguration?> missions)
    {
        for (var i = 0; i < missions.Count; i++)
        {
            missions[i]?.Initialise(this, i);
        }
    }
}
