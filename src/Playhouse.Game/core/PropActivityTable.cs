using Playhouse.Engine;

namespace Playhouse.Game.Core;

/// <summary>One kind of tappable prop: its component's class name, whether a touch on it is remembered until the finger lifts, and whether the release stops it.</summary>
public readonly record struct PropActivityRow(string ComponentName, bool Remembered, bool StopOnRelease);

/// <summary>
/// The prop components the item mover dispatches touches to, in the order it looks for them; the
/// first one an object carries decides. Components are matched by class name and must implement
/// <see cref="IActivity"/>. A new prop adds its row here.
/// </summary>
public static class PropActivityTable
{
    public static readonly PropActivityRow[] Rows =
    {
        new("StateChangerObject", true, true),
        new("SwitcherObject", true, true),
        new("LockerObject", true, true),
        new("ObjectGenerator", true, true),
        new("GoToNewSceneScript", false, false),
        new("SingleAnimationScript", false, false),
        new("LockScript", true, true),
        new("OpenMinigameScript", true, false),
        new("ACScript", true, true),
        new("AnimationSwitchScript", true, true),
        new("MaleClothesChangingScript", true, true),
        new("FemaleClothesChangingScript", true, true),
        new("CurtainScript", true, true),
        new("DoorScript", true, true),
        new("OysterScript", true, true),
        new("HotFaucetScript", true, true),
        new("ColdFaucetScript", true, true),
        new("ShowerScript", true, true),
        new("WaterLeverScript", true, true),
        new("LeverScript", true, true),
        new("GrillScript", true, true),
        new("CordLightScript", true, true),
        new("TapSelectionScript", true, true),
        new("IceSelectionScript", true, true),
        new("ClosetTapScript", true, true),
        new("ClockScript", true, true),
    };

    /// <summary>
    /// The order in which the release looks for the component to stop on the remembered object. It is not
    /// the order of <see cref="Rows"/>: a lock is looked for before a one-shot animation, and the
    /// one-shot animation is in it although a touch on it alone is never remembered.
    /// </summary>
    public static readonly string[] StopOrder =
    {
        "StateChangerObject", "SwitcherObject", "LockerObject", "ObjectGenerator", "LockScript",
        "SingleAnimationScript", "ACScript", "AnimationSwitchScript", "MaleClothesChangingScript",
        "FemaleClothesChangingScript", "CurtainScript", "DoorScript", "OysterScript", "HotFaucetScript",
        "ColdFaucetScript", "ShowerScript", "WaterLeverScript", "LeverScript", "GrillScript",
        "CordLightScript", "TapSelectionScript", "IceSelectionScript", "ClosetTapScript", "ClockScript",
    };

    /// <summary>The prop component that decides a touch on <paramref name="obj"/>, or null when the object is no prop.</summary>
    public static Component? FindProp(GameObject obj, out PropActivityRow row)
    {
        foreach (var r in Rows)
        {
            var c = FindByName(obj, r.ComponentName);
            if (c == null) continue;
            row = r;
            return c;
        }
        row = default;
        return null;
    }

    /// <summary>The component that gets the stop when the finger lifts from the remembered <paramref name="obj"/>, or null.</summary>
    public static Component? FindStoppable(GameObject obj)
    {
        foreach (var name in StopOrder)
        {
            var c = FindByName(obj, name);
            if (c != null) return c;
        }
        return null;
    }

    private static Component? FindByName(GameObject obj, string componentName)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsDestroyed && c.GetType().Name == componentName) return c;
        }
        return null;
    }
}
