namespace Playhouse.Game.Core;

/// <summary>
/// Makes a component class a tappable prop: the item mover starts its activity when a touch begins on
/// it. <see cref="Order"/> is its place in the order the item mover looks for props on the touched
/// object (the first found decides); <see cref="Remembered"/> says whether the touch keeps the object
/// until the finger lifts; <see cref="StopOrder"/> is its place in the order the release looks for the
/// prop to stop on the remembered object, or <see cref="NoStop"/> when the release never stops it.
/// The class must implement <see cref="IActivity"/>. Only the class itself is a prop, not its subclasses.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PropActivityAttribute : Attribute
{
    public const int NoStop = -1;

    public int Order { get; }
    public bool Remembered { get; }
    public int StopOrder { get; }

    public PropActivityAttribute(int order, bool remembered, int stopOrder = NoStop)
    {
        Order = order;
        Remembered = remembered;
        StopOrder = stopOrder;
    }
}

/// <summary>Marks an assembly besides the game's own whose prop classes join the item mover's table (stand-in props of tests).</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class PropClassesAttribute : Attribute { }
