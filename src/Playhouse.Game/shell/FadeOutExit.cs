using System.Collections;
using Playhouse.Engine;
using Playhouse.Engine.Timing;

namespace Playhouse.Game.Shell;

/// <summary>
/// The short timed sequence by which a screen leaves its scene: 0.8 s of game time, the fader turns
/// towards opaque, <see cref="ScreenFader.FadingSpeed"/> seconds of real time, then the loading screen
/// for scene <c>n</c>. Run it with <c>StartCoroutine(FadeOutExit.To(n))</c>.
/// </summary>
public static class FadeOutExit
{
    public const float WaitBeforeFade = 0.8f;
    private const float DefaultFadeWait = 0.8f;

    public static IEnumerator To(int sceneNumber)
    {
        yield return new WaitForSeconds(WaitBeforeFade);
        var fader = ScreenFader.instance;
        if (fader != null) fader.FadingDirection = 1;
        yield return new WaitForSecondsRealtime(fader != null ? fader.FadingSpeed : DefaultFadeWait);
        LoadingScene.LoadScene(sceneNumber);
    }
}
