/*
 * Dresses the sky with two strings of signal flags and two streams of drifters, clouds and
 * seagulls, each run by its own script on the camera's object. Both scripts get templates parked
 * at the same waiting point beyond the left edge, ranges for delay and height, a speed, and the
 * same end object. A few copies are placed at once, so the sky is not empty when the scene opens.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Minigames;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Ship.ShipRoomLayout;

namespace Playhouse.Content.Scenes.Ship;

/// <summary>The sky over the ship: clouds drifting slowly from the bow to the stern, seagulls flying past faster, and signal flags strung between the masts.</summary>
internal static class ShipSky
{
    /// <summary>
    /// Gulls use this plus one, so -79 puts them between the clouds at -80 and the flags at -70.
    /// </summary>
    private const int DrifterOrder = -80;
    private const int BuntingOrder = -70;

    public static void Build(GameObject camera)
    {
        foreach (float x in new[] { -5.25f, 5.25f })
            Decor.Picture("SignalFlags", "ship/signal_flags", new Vector3(x, 2.1f, 0f), BuntingOrder);

        var box = new GameObject("SkyEnd");
        // One unit further right than the removal zone, which stands at SkyRight itself.
        box.Transform.Position = new Vector3(SkyRight + 1f, 0f, 0f);
        SkyDrifters.RemovalZone("SkyRemovalZone", new Vector3(SkyRight, 3.9f, 0f));
        var waiting = new Vector3(SkyLeft, 4.2f, 0f);

        var clouds = camera.AddComponent<CloudAnimation>();
        clouds.cloudsToInstantiate.Add(SkyDrifters.Template("CloudBig", "sky/cloud_big", DestroyCloudsScript.CloudTag, waiting, DrifterOrder, 1f));
        clouds.cloudsToInstantiate.Add(SkyDrifters.Template("CloudSmall", "sky/cloud_small", DestroyCloudsScript.CloudTag, waiting, DrifterOrder, 1f));
        (clouds.minDelay, clouds.maxDelay, clouds.minY, clouds.maxY, clouds.speed) = (7f, 12f, 4.1f, 4.6f, 0.4f);
        clouds.box = box;
        // The third number picks the template by the order added above: 0 is the big cloud, 1 the
        // small one. The heights stay within the 4.1 to 4.6 range set for later clouds.
        foreach (var (x, y, i) in new[] { (-12f, 4.4f, 0), (-2f, 4.2f, 1), (8.5f, 4.5f, 0), (15f, 4.3f, 1) })
            clouds.clouds.Add(SkyDrifters.Copy(clouds.cloudsToInstantiate[i], new Vector3(x, y, 0f)));

        var gulls = camera.AddComponent<BirdScript>();
        gulls.carsToInstantiate.Add(SkyDrifters.Template("Seagull", "animals/seagull", DestroyCloudsScript.LeftBirdTag, waiting, DrifterOrder + 1, 1.1f));
        (gulls.minDelay, gulls.maxDelay, gulls.minY, gulls.maxY, gulls.speed) = (3f, 7f, 3.0f, 4.5f, 1.6f);
        gulls.box = box;
        gulls.car.Add(SkyDrifters.Copy(gulls.carsToInstantiate[0], new Vector3(-4f, 3.6f, 0f)));
        gulls.car.Add(SkyDrifters.Copy(gulls.carsToInstantiate[0], new Vector3(6f, 4.1f, 0f)));
    }
}
