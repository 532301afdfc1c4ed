using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>
/// A tool scene that shows the water, bathroom and ambient props working on one screen: a washbasin
/// with hot and cold taps, a shower, a toilet, a wall with a door, a pull-cord lamp, a lamp that glows,
/// a buzzing fly, an air conditioner, a clock and a window whose season changes behind its curtains;
/// outside, a pump with a bucket and a horse that drinks, clouds and birds drifting by.
/// </summary>
public static class PropsAmbientScene
{
    public const string Name = "props-ambient";

    /// <summary>Where things stand: the top of the grass.</summary>
    internal const float FloorY = -3.4f;
    internal const float SkyLeftX = -10.6f, SkyRightX = 10.4f;

    // Clouds and birds pass behind the walls, which stand in front of the sky.
    internal const int DrifterOrder = -80, WallOrder = -70;

    [SceneBuilder(Name)]
    public static void Build(Scene scene)
    {
        var background = Decor.Background("sky/meadow_backdrop");
        var machinery = RoomMachinery.Create(background);
        machinery.ItemMover.BottomYLimit = -3f;
        machinery.ItemMover.minScaling = 0.9f;
        Surfaces.Ground("Ground", FloorY - 0.4f, -9f, 9f, -5f, FloorY + 0.2f);

        var items = new List<Interactable>();
        items.Add(PropsAmbientBathroom.Build());
        PropsAmbientBedroom.Build();
        items.Add(PropsAmbientStable.Build());
        machinery.SortOnGround(items);
        Sky(machinery.Camera.GameObject);
    }

    private static void Sky(GameObject camera)
    {
        var box = new GameObject("SkyEnd");
        box.Transform.Position = new Vector3(SkyRightX + 1f, 0f, 0f);

        SkyDrifters.RemovalZone("SkyRemovalZone", new Vector3(SkyRightX, 3.4f, 0f));

        var clouds = camera.AddComponent<CloudAnimation>();
        clouds.cloudsToInstantiate.Add(Drifter("CloudBig", "sky/cloud_big", DestroyCloudsScript.CloudTag, 1f));
        clouds.cloudsToInstantiate.Add(Drifter("CloudSmall", "sky/cloud_small", DestroyCloudsScript.CloudTag, 1f));
        (clouds.minDelay, clouds.maxDelay, clouds.minY, clouds.maxY, clouds.speed) = (6f, 10f, 3.3f, 4.4f, 0.45f);
        clouds.box = box;
        // The sky is not empty when the scene opens: two clouds are already on their way.
        clouds.clouds.Add(Copy(clouds.cloudsToInstantiate[0], new Vector3(-4.5f, 3.9f, 0f)));
        clouds.clouds.Add(Copy(clouds.cloudsToInstantiate[1], new Vector3(5.2f, 4.3f, 0f)));

        var birds = camera.AddComponent<BirdScript>();
        birds.carsToInstantiate.Add(Drifter("Bird", "animals/bird", DestroyCloudsScript.LeftBirdTag, 1.1f));
        (birds.minDelay, birds.maxDelay, birds.minY, birds.maxY, birds.speed) = (4f, 8f, 2.9f, 4.6f, 1.4f);
        birds.box = box;
        birds.car.Add(Copy(birds.carsToInstantiate[0], new Vector3(0.6f, 3.2f, 0f)));
    }

    /// <summary>An inactive template for a drifting thing, waiting left of the screen.</summary>
    private static GameObject Drifter(string name, string picture, string tag, float scale) =>
        SkyDrifters.Template(name, picture, tag, new Vector3(SkyLeftX, 3.6f, 0f), DrifterOrder, scale);

    private static GameObject Copy(GameObject template, Vector3 at) => SkyDrifters.Copy(template, at);

    internal static Engine.Audio.AudioClip Clip(string name, string requester) => SoundCatalog.Clip(name, requester);
}
