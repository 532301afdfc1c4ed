using Playhouse.Engine;
using Playhouse.Game.Props;

namespace Playhouse.Game.Minigames;

/// <summary>
/// Clouds drifting across the sky (<see cref="clouds"/>, oldest first, made from
/// <see cref="cloudsToInstantiate"/>); the removal zone takes them away. Sits on the main camera
/// object of a scene that shows clouds.
/// </summary>
public sealed class CloudAnimation : DriftSpawner
{
    public List<GameObject> cloudsToInstantiate = new();
    public List<GameObject> clouds = new();

    protected override List<GameObject> Templates => cloudsToInstantiate;
    protected override List<GameObject> Drifting => clouds;
}
