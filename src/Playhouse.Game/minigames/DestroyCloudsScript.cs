using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Props;

namespace Playhouse.Game.Minigames;

/// <summary>
/// The zone at the edge of the sky where clouds and birds leave: one entering it is handed back to its
/// spawner on the main camera object, which hides it until it sets off again; without a spawner it is
/// removed from the scene.
/// </summary>
public sealed class DestroyCloudsScript : Component
{
    public const string CloudTag = "cloud";
    public const string LeftBirdTag = "leftBird";
    public const string RightBirdTag = "rightBird";

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var arriving = other.GameObject;
        DriftSpawner? spawner;
        switch (arriving.Tag)
        {
            case CloudTag: spawner = OnMainCamera.Find<CloudAnimation>(); break;
            case LeftBirdTag: spawner = OnMainCamera.Find<BirdScript>(); break;
            case RightBirdTag: spawner = OnMainCamera.Find<BirdScript1>(); break;
            default: return;
        }
        if (spawner != null) spawner.Retire(arriving);
        else GameObject.Destroy(arriving);
    }
}
