/*
 * Holds the expected prop list and release order by hand and compares them with what
 * PropActivityTable builds. The first test checks that each built row agrees with the list, the
 * second that no prop class was left out of the table, and the third that both orders decide
 * correctly on a real object. A new prop kind therefore has to be entered in Table, and in
 * ReleaseOrder if a release can stop it.
 */
using Playhouse.Engine;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

public class PropActivityTableTests
{
    // The item mover's table: every prop kind in the order a touch looks for it, whether the touch is
    // remembered until the finger lifts, and whether a touch on it alone is stopped then.
    private static readonly (string Name, bool Remembered, bool StopOnRelease)[] Table =
    {
        ("StateChangerObject", true, true),
        ("SwitcherObject", true, true),
        ("LockerObject", true, true),
        ("ObjectGenerator", true, true),
        ("GoToNewSceneScript", false, false),
        ("SingleAnimationScript", false, false),
        ("LockScript", true, true),
        ("OpenMinigameScript", true, false),
        ("ACScript", true, true),
        ("AnimationSwitchScript", true, true),
        ("MaleClothesChangingScript", true, true),
        ("FemaleClothesChangingScript", true, true),
        ("CurtainScript", true, true),
        ("DoorScript", true, true),
        ("OysterScript", true, true),
        ("HotFaucetScript", true, true),
        ("ColdFaucetScript", true, true),
        ("ShowerScript", true, true),
        ("WaterLeverScript", true, true),
        ("LeverScript", true, true),
        ("GrillScript", true, true),
        ("CordLightScript", true, true),
        ("TapSelectionScript", true, true),
        ("IceSelectionScript", true, true),
        ("ClosetTapScript", true, true),
        ("ClockScript", true, true),
    };

    // The order in which the release looks for the prop to stop on the remembered object.
    private static readonly string[] ReleaseOrder =
    {
        "StateChangerObject", "SwitcherObject", "LockerObject", "ObjectGenerator", "LockScript",
        "SingleAnimationScript", "ACScript", "AnimationSwitchScript", "MaleClothesChangingScript",
        "FemaleClothesChangingScript", "CurtainScript", "DoorScript", "OysterScript", "HotFaucetScript",
        "ColdFaucetScript", "ShowerScript", "WaterLeverScript", "LeverScript", "GrillScript",
        "CordLightScript", "TapSelectionScript", "IceSelectionScript", "ClosetTapScript", "ClockScript",
    };

    /// <summary>
    /// Gives the position in the full list, or -1 for a name that is not in it; the tests use the
    /// -1 both to report a foreign row and to filter classes.
    /// </summary>
    private static int PlaceInTable(string name) => Array.FindIndex(Table, t => t.Name == name);

    [Fact]
    public void TheBuiltTable_IsTheListRestrictedToThePropClassesPresent()
    {
        Assert.Empty(PropActivityTable.Problems);
        var rows = PropActivityTable.Rows;
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            int place = PlaceInTable(row.ComponentName);
            Assert.True(place >= 0, $"{row.Component.FullName} is no prop of the table");
            // The component name stands on both sides of these comparisons so that a failure
            // message tells which row is wrong.
            Assert.Equal((row.ComponentName, Table[place].Remembered, Table[place].StopOnRelease), (row.ComponentName, row.Remembered, row.StopOnRelease));
            Assert.Equal((row.ComponentName, place), (row.ComponentName, row.Order));
            // IndexOf gives -1 for a name missing from ReleaseOrder, which matches the -1 used for
            // a row outside the stop order. This covers GoToNewSceneScript and OpenMinigameScript.
            Assert.Equal((row.ComponentName, Array.IndexOf(ReleaseOrder, row.ComponentName)), (row.ComponentName, row.InStopOrder ? row.StopOrder : -1));
        }

        var present = rows.Select(r => r.ComponentName).ToHashSet();
        // Positions refer to the full list and may have gaps, so here the sequence itself is
        // compared, with absent names left out. Distinct allows several classes to share one name.
        Assert.Equal(Table.Select(t => t.Name).Where(present.Contains), rows.Select(r => r.ComponentName).Distinct());
        Assert.Equal(ReleaseOrder.Where(present.Contains), PropActivityTable.StopOrder.Select(r => r.ComponentName).Distinct());
    }

    [Fact]
    public void EveryClassNamedLikeAProp_IsInTheTable()
    {
        var props = PropActivityTable.Rows.Select(r => r.Component).ToHashSet();
        var assemblies = new[] { typeof(PropActivityTable).Assembly, typeof(PropActivityTableTests).Assembly };
        // Abstract classes are passed over because they cannot be added to an object. The rest are
        // matched by simple name, whatever their namespace.
        var namedLikeProps = assemblies.SelectMany(a => a.GetTypes())
            .Where(t => !t.IsAbstract && typeof(Component).IsAssignableFrom(t) && PlaceInTable(t.Name) >= 0);

        Assert.All(namedLikeProps, t => Assert.True(props.Contains(t), $"{t.FullName} lacks its prop attribute"));
    }

    /// <summary>
    /// For a touch the places are SingleAnimationScript 5, LockScript 6 and DoorScript 13, so the
    /// animation wins. For a release they are LockScript 4, SingleAnimationScript 5 and DoorScript
    /// 11, so the lock wins. The door is added first to show that component order has no say.
    /// </summary>
    [Fact]
    public void AnObjectWithSeveralProps_IsDecidedByTheEarliestInEachOrder()
    {
        using var room = new RoomFixture();
        var obj = new GameObject("Prop");
        obj.AddComponent<DoorScript>();
        var single = obj.AddComponent<SingleAnimationScript>();
        var lockScript = obj.AddComponent<LockScript>();

        Assert.Same(single, PropActivityTable.FindProp(obj, out var row));
        Assert.False(row.Remembered);
        Assert.Same(lockScript, PropActivityTable.FindStoppable(obj));
    }
}
