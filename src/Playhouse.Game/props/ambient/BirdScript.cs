using Playhouse.Engine;

namespace Playhouse.Game.Props;

/// <summary>
/// Birds flying across the sky (<see cref="car"/>, made from <see cref="carsToInstantiate"/>). Sits on
/// the main camera object, where the removal zone looks for it.
/// </summary>
public abstract class BirdFlock : DriftSpawner
{
    public List<GameObject> car = new();
    public List<GameObject> carsToInstantiate = new();

    protected override List<GameObject> Templates => carsToInstantiate;
    protected override List<GameObject> Drifting => car;
}

/// <summary>The birds the removal zone takes by the tag "leftBird".</summary>
public sealed class BirdScript : BirdFlock { }

/// <summary>The birds the removal zone takes by the tag "rightBird".</summary>
public sealed class BirdScript1 : BirdFlock { }
