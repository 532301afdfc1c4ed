/*
 * Turns a look's LockKey into a lock by searching the scene for the object of that name, then
 * passing its parent as the character and its sprite as the picture to UnlockPrefabs.Lock. The
 * room must therefore be built before Lock is called, and a missing key, marker, parent or picture
 * throws with its own message.
 */
using Playhouse.Content.Scenes.Characters;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Economy;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>A room's locked character in its character bar: its lock, the picture it carries, becomes the marker the child taps to buy it.</summary>
public static class LockedCharacters
{
    public static LockScript Lock(Scene scene, ItemUnlockingScript unlocking, CharacterLook look, int price, string text)
    {
        var key = look.LockKey ?? throw new InvalidOperationException($"{look.Name} is never locked");
        var marker = FindIn(scene, key) ?? throw new InvalidOperationException($"the room has no {key}");
        var character = marker.Transform.Parent?.GameObject ?? throw new InvalidOperationException($"{key} hangs on no character");
        var picture = marker.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"{key} has no picture");
        return UnlockPrefabs.Lock(unlocking, character, picture, price, text);
    }

    private static GameObject? FindIn(Scene scene, string name)
    {
        foreach (var root in scene.Roots)
        {
            var found = Find(root, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Depth first, testing the object before its children, so the first match wins when names
    /// repeat. Inactive objects are searched too, and names must match exactly, case included.
    /// </summary>
    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = Find(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }
}
