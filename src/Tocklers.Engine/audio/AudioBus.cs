namespace Tocklers.Engine;

/// <summary>The group of a sound. Each follows the global parameter of its name: "ingame_volume", "ui_volume", "music_volume".</summary>
public enum AudioBus
{
    Ingame,
    Ui,
    Music,
}
