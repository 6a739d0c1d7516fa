namespace Tocklers.Game.Foundations;

/// <summary>The physics layers, as numbered in content/layers.yaml, and the arena's application id.</summary>
public static class TocklerConstants
{
    public const int LAYER_GROUND = 6;
    public const int LAYER_OBSTACLE = 7;
    public const int LAYER_PLAYER = 8;
    public const int LAYER_ENEMY = 9;
    public const int LAYER_PROPS = 10;
    public const int LAYER_OBSTACLE_DESTROYABLE = 11;

    public static string MULTIPLAYER_APP_ID => TocklersGame.Services.Settings.MultiplayerAppId;
}
