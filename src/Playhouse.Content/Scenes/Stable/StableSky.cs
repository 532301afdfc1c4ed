/*
 * Builds the sky outside the windows in one pass: still views first, then the clouds and birds
 * that cross in front of them. The moving part is left to two components added to the camera
 * object, one for clouds and one for birds, each given templates, delay and height ranges, a speed
 * and a shared end marker. A few copies are placed by hand as well, so the sky is not empty at the
 * start.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Minigames;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Stable.StablePlaces;

namespace Playhouse.Content.Scenes.Stable;

/// <summary>
/// The meadow outside, seen through the windows (and the door stall's opening when its door is up):
/// pictures behind the walls, where clouds and birds drift past from left to right.
/// </summary>
internal static class StableSky
{
    /// <summary>
    /// The three orders form a stack behind the walls: views at the back, clouds two steps nearer,
    /// birds one step nearer still. Keep them below the background's order and in this sequence.
    /// </summary>
    private const int ViewOrder = Decor.BackgroundOrder - 15;
    private const int CloudOrder = Decor.BackgroundOrder - 13;
    private const int BirdOrder = Decor.BackgroundOrder - 12;
    private const float SetOffX = Left - 1.5f;
    private const float LeaveX = Right + 1.5f;

    public static void Build(GameObject camera)
    {
        // The index is also part of the picture's name, so a further window centre needs a further
        // window_view picture.
        for (int i = 0; i < StableLayout.WindowCentresX.Length; i++)
            Decor.Picture("WindowView", $"stable/window_view_{i}", new Vector3(StableLayout.WindowCentresX[i], WindowY, 0f), ViewOrder);

        // Stands one unit beyond the removal zone, so whatever drifts right meets the zone before
        // this marker.
        var end = new GameObject("SkyEnd");
        end.Transform.Position = new Vector3(LeaveX + 1f, 0f, 0f);
        SkyDrifters.RemovalZone("SkyRemovalZone", new Vector3(LeaveX, 1.2f, 0f));

        var clouds = camera.AddComponent<CloudAnimation>();
        var big = SkyDrifters.Template("CloudBig", "sky/cloud_big", DestroyCloudsScript.CloudTag, new Vector3(SetOffX, 1.8f, 0f), CloudOrder, 0.7f);
        var small = SkyDrifters.Template("CloudSmall", "sky/cloud_small", DestroyCloudsScript.CloudTag, new Vector3(SetOffX, 1.8f, 0f), CloudOrder, 0.7f);
        clouds.cloudsToInstantiate.Add(big);
        clouds.cloudsToInstantiate.Add(small);
        (clouds.minDelay, clouds.maxDelay, clouds.minY, clouds.maxY, clouds.speed) = (14f, 24f, 1.55f, 1.95f, 0.4f);
        clouds.box = end;
        // two clouds are already at the windows when the stable opens
        clouds.clouds.Add(SkyDrifters.Copy(small, new Vector3(WindowX(0) - 0.6f, 1.75f, 0f)));
        clouds.clouds.Add(SkyDrifters.Copy(big, new Vector3(WindowX(1) + 0.8f, 1.85f, 0f)));

        var birds = camera.AddComponent<BirdScript>();
        birds.carsToInstantiate.Add(SkyDrifters.Template("Bird", "animals/bird", DestroyCloudsScript.LeftBirdTag, new Vector3(SetOffX, 1.5f, 0f), BirdOrder, 0.8f));
        (birds.minDelay, birds.maxDelay, birds.minY, birds.maxY, birds.speed) = (5f, 10f, 1.0f, 1.9f, 1.3f);
        birds.box = end;
        // Copies the template added just above, so it must come after that Add.
        birds.car.Add(SkyDrifters.Copy(birds.carsToInstantiate[0], new Vector3(WindowX(1) - 1.2f, 1.35f, 0f)));
    }

    /// <summary>
    /// Build asks for windows 0 and 1, so the layout must list at least two.
    /// </summary>
    private static float WindowX(int i) => StableLayout.WindowCentresX[i];
}
