using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Island;

/// <summary>
/// The beach's children in the character bar, and the lifeguard locked until bought. They sit on the
/// deck chairs and the log by the campfire, hold the beach's things, eat what is cooked, and wear the
/// sun hat and the sunglasses.
/// </summary>
internal static class IslandCharacters
{
    private const int Slots = 8;

    public static CharacterBar Build(RoomKit kit, IslandFurniture f, IslandItems items)
    {
        var bar = CharacterBarBuilder.Create(kit, IslandCast.All, Slots);
        RoomCharacters.SitOn(bar.Characters, f.Seats);
        RoomCharacters.HeldBy(items.All, bar.Characters);
        foreach (var c in bar.Characters) Mouths.OnCharacter(c);
        RoomCharacters.EatenBy(Edibles.Among(items.All), bar.Characters);
        RoomCharacters.WornOnHead(items.ForTheHead, bar.Characters);
        RoomCharacters.WornOverEyes(items.ForTheEyes, bar.Characters);
        return bar;
    }
}
