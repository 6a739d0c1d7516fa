/*
 * Attaches the Tween component to this singleton's own scene object, then passes Tween the
 * authored loop counts and Ease the authored easing settings. InitialiseStatic is the way in from
 * outside, since Init is private.
 */
namespace Quarnex;

/// <summary>Sets the tween engine up at launch.</summary>
public sealed class TweenManager : Singleton<TweenManager>
{
    [Authored] private EasingSettings? _easingSettings;
    [Authored] private int _tweensUpdateCount = 300;
    [Authored] private int _tweensFixedUpdateCount = 30;
    [Authored] private int _tweensLateUpdateCount;

    public static void InitialiseStatic() => Instance.Init();

    private void Init()
    {
        SceneObject.AddComponent<Tween>();
        Tween.Initialise(_tweensUpdateCount, _tweensFixedUpdateCount, _tweensLateUpdateCount, systemLogs: false);
        Ease.Initialise(_easingSettings);
    }
}
