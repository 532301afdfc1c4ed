using Playhouse.Engine.Physics;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Characters;

/// <summary>Ties a room's characters to its furniture and its things.</summary>
public static class RoomCharacters
{
    /// <summary>The characters sit on <paramref name="seats"/>, playing their sitting state there.</summary>
    public static void SitOn(IEnumerable<CharacterManager> characters, IEnumerable<PlacingObjectData> seats)
    {
        var seatList = seats.ToList();
        foreach (var seat in seatList) seat.clipToPlay = CharacterClips.SitRequest;
        foreach (var c in characters)
            foreach (var seat in seatList) c.arrayOfAreasToCollideWith.Add(seat.GetComponent<Collider2D>()!);
    }

    /// <summary>Every one of <paramref name="things"/> can be put in the characters' hands.</summary>
    public static void HeldBy(IEnumerable<Interactable> things, IEnumerable<CharacterManager> characters)
    {
        var hands = characters.SelectMany(c => new[] { HandOf(c, CharacterManager.LeftArmName), HandOf(c, CharacterManager.RightArmName) }).ToList();
        foreach (var t in things) t.arrayOfAreasToCollideWith.AddRange(hands);
    }

    /// <summary>Every one of <paramref name="things"/> can be put on the characters' heads.</summary>
    public static void WornOnHead(IEnumerable<Interactable> things, IEnumerable<CharacterManager> characters) =>
        Worn(things, characters, "HeadTopArea");

    /// <summary>Every one of <paramref name="things"/> can be put over the characters' eyes.</summary>
    public static void WornOverEyes(IEnumerable<Interactable> things, IEnumerable<CharacterManager> characters) =>
        Worn(things, characters, "EyesArea");

    /// <summary>Every one of <paramref name="food"/> can be eaten from the characters' mouths.</summary>
    public static void EatenBy(IEnumerable<Interactable> food, IEnumerable<CharacterManager> characters) =>
        Worn(food, characters, "MouthArea");

    private static void Worn(IEnumerable<Interactable> things, IEnumerable<CharacterManager> characters, string areaName)
    {
        var areas = characters.Select(c => Part(c, areaName).GameObject.GetComponent<Collider2D>()!).ToList();
        foreach (var t in things) t.arrayOfAreasToCollideWith.AddRange(areas);
    }

    private static Collider2D HandOf(CharacterManager c, string armName) =>
        Part(c, armName).GetChild(0).GameObject.GetComponent<Collider2D>()!;

    private static Engine.Transform Part(CharacterManager c, string name) =>
        Descendant(c.Transform, name) ?? throw new InvalidOperationException($"{c.Name} has no {name}");

    private static Engine.Transform? Descendant(Engine.Transform t, string name)
    {
        foreach (var child in t.ChildList)
        {
            if (child.GameObject.Name == name) return child;
            var found = Descendant(child, name);
            if (found != null) return found;
        }
        return null;
    }
}
