using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Game.Minigames;

namespace Playhouse.Content.Scenes.HorseGame;

/// <summary>
/// The runner's meadow: a sun in the sky, clouds drifting left, and three strips that scroll at their
/// own pace (far hills slowly, trees and bushes faster, the grass with the track as fast as the obstacles).
/// </summary>
internal static class HorseGameMeadow
{
    public const float HillsShare = 0.12f;
    public const float TreesShare = 0.4f;
    private const float StripLeft = -9f;
    private const float CloudStartX = 11.5f;
    private const float CloudEndX = -14f;
    private const float CloudZoneX = -12.5f;
    private const int SunOrder = -98;
    private const int CloudOrder = -95;
    private const int HillsOrder = -90;
    private const int TreesOrder = -85;
    private const int GroundOrder = -80;

    /// <summary>The meadow's root, which carries the scroll, under the sky that <paramref name="camera"/> shows.</summary>
    public static GameObject Build(GameObject camera)
    {
        Sun();
        var meadow = new GameObject("Meadow");
        meadow.AddComponent<BGMoveScript>();
        float groundBottom = HorseGameScene.TrackY + HorseRunnerArt.TrackBelowGroundTop - HorseRunnerArt.GroundHeight;
        Strip(meadow, "Hills", "runner/hills", HorseGameScene.TrackY + 0.5f, HillsShare, HillsOrder);
        Strip(meadow, "Trees", "runner/trees", HorseGameScene.TrackY + 0.4f, TreesShare, TreesOrder);
        Strip(meadow, "Ground", "runner/ground", groundBottom, 1f, GroundOrder);
        Clouds(camera);
        return meadow;
    }

    /// <summary>Two tiles of a strip side by side, one period apart: enough to cover the view wherever the strip has slid.</summary>
    private static void Strip(GameObject meadow, string name, string picture, float bottom, float share, int order)
    {
        var strip = new GameObject(name, meadow.Transform);
        strip.Transform.LocalPosition = new Vector3(StripLeft, bottom, 0f);
        var scroll = strip.AddComponent<ParallaxStrip>();
        scroll.tileWidth = HorseRunnerArt.TilePeriod;
        scroll.share = share;
        for (int i = 0; i < 2; i++)
            Decor.Picture($"{name} {i + 1}", picture, new Vector3(i * HorseRunnerArt.TilePeriod, 0f, 0f), order, strip.Transform);
    }

    private static void Sun()
    {
        var sun = Decor.Picture("Sun", "runner/sun", new Vector3(5.6f, 3.1f, 0f), SunOrder).GameObject;
        var sway = new AnimationClip("SunSway", loop: true, length: 6f)
            .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(1.5f, 6f), new Keyframe(4.5f, -6f), new Keyframe(6f, 0f));
        sun.AddComponent<AnimationPlayer>().AddState(sway);
    }

    private static void Clouds(GameObject camera)
    {
        var end = new GameObject("CloudsEnd");
        end.Transform.Position = new Vector3(CloudEndX, 3.5f, 0f);

        SkyDrifters.RemovalZone("CloudRemovalZone", new Vector3(CloudZoneX, 3.5f, 0f));

        var clouds = camera.AddComponent<CloudAnimation>();
        clouds.cloudsToInstantiate.Add(Cloud("CloudBig", "sky/cloud_big", 1.2f));
        clouds.cloudsToInstantiate.Add(Cloud("CloudSmall", "sky/cloud_small", 1.1f));
        (clouds.minDelay, clouds.maxDelay, clouds.minY, clouds.maxY, clouds.speed) = (5f, 9f, 2.7f, 4.2f, 0.55f);
        clouds.box = end;
        // the sky is not empty when the game opens
        clouds.clouds.Add(SkyDrifters.Copy(clouds.cloudsToInstantiate[0], new Vector3(-3.8f, 3.7f, 0f)));
        clouds.clouds.Add(SkyDrifters.Copy(clouds.cloudsToInstantiate[1], new Vector3(2.4f, 2.9f, 0f)));
    }

    /// <summary>An inactive cloud to copy, waiting right of the view.</summary>
    private static GameObject Cloud(string name, string picture, float scale) =>
        SkyDrifters.Template(name, picture, DestroyCloudsScript.CloudTag, new Vector3(CloudStartX, 3.5f, 0f), CloudOrder, scale);
}
