using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Props;

namespace Playhouse.Game.Minigames;

/// <summary>
/// The zone at the edge of the sky where clouds and birds leave: one entering it is taken out of its
/// list on the main camera object and removed from the scene.
/// </summary>
public sealed class DestroyCloudsScript : Component
{
    public const string CloudTag = "cloud";
    public const string LeftBirdTag = "leftBird";
    public const string RightBirdTag = "rightBird";

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var arriving = other.GameObject;
        List<GameObject>? list;
        switch (arriving.Tag)
        {
            case CloudTag: list = OnMainCamera.Find<CloudAnimation>()?.clouds; break;
            case LeftBirdTag: list = OnMainCamera.Find<BirdScript>()?.car; break;
            case RightBirdTag: list = OnMainCamera.Find<BirdScript1>()?.car; break;
            default: return;
        }
        list?.Remove(arriving);
        GameObject.Destroy(arriving);
    }
}
