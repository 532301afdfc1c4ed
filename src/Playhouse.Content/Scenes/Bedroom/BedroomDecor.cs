using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using static Playhouse.Content.Scenes.Bedroom.BedroomLayout;

namespace Playhouse.Content.Scenes.Bedroom;

/// <summary>
/// The bedroom's plain pictures: windows and their curtains, the air conditioner over the
/// bed, the lamp on the nightstand, the rug, and the bathroom's shower, sink and taps. The props among
/// them (the lamp, the air conditioner, the window's season, the taps and shower) come alive later.
/// </summary>
internal static class BedroomDecor
{
    private const int WallOrder = -60;
    private const int WallFrontOrder = -50;
    private const int RugOrder = -90;

    public const string CurtainsName = "Curtains";

    public static void Build()
    {
        foreach (float x in new[] { WindowLeftX, WindowRightX })
        {
            string side = x < 0 ? "Left" : "Right";
            Decor.Picture("Window" + side, "bedroom/window_summer", new Vector3(x, WindowY, 0f), WallOrder);
            // each pair of curtains keeps its state under a name of its own
            Decor.Picture(CurtainsName + side, "bedroom/curtains_open", new Vector3(x, WindowY + 0.25f, 0f), WallFrontOrder);
        }
        Decor.Picture("AirConditioner", "bedroom/ac_off", new Vector3(BedX, AirConditionerY, 0f), WallOrder);
        Decor.Picture("Rug", "bedroom/rug", new Vector3(BedX, -3.3f, 0f), RugOrder);

        Decor.Picture("Shower", "bedroom/shower", new Vector3(BathtubX - 1.0f, 1.2f, 0f), WallOrder);
        var sink = Decor.Picture("Sink", "bedroom/sink", new Vector3(SinkX, FurnitureLine, 0f), Prefabs.Furniture.BodyOrder);
        Decor.Picture("HotTap", "bedroom/tap_hot", new Vector3(-0.38f, 1.2f, 0f), Prefabs.Furniture.BodyOrder + 1, sink.Transform);
        Decor.Picture("ColdTap", "bedroom/tap_cold", new Vector3(0.38f, 1.2f, 0f), Prefabs.Furniture.BodyOrder + 1, sink.Transform);
    }

    /// <summary>The lamp standing on the nightstand's back.</summary>
    public static void Lamp(Game.Core.PlacingObjectData nightstand) =>
        Decor.Picture("Lamp", "bedroom/lamp_off", new Vector3(-0.3f, 1.08f, 0f), Prefabs.Furniture.BodyOrder - 1, nightstand.Transform);
}
