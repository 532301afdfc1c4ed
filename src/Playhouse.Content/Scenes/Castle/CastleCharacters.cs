using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>
/// The royal family in the character bar: princess, prince, queen and king, and the royal baby locked
/// until it is bought. They sit on the thrones and the chairs at the table's ends, hold the hall's
/// food and toys, and wear its crown.
/// </summary>
internal static class CastleCharacters
{
    private const int Slots = 8;

    public static CharacterBar Build(RoomKit kit, CastleFurniture f, IReadOnlyList<Interactable> items)
    {
        var bar = CharacterBarBuilder.Create(kit, CharacterCast.Castle, Slots);
        RoomCharacters.SitOn(bar.Characters, new[] { f.Throne, f.SmallThroneLeft, f.SmallThroneRight, f.LeftEndChair, f.RightEndChair });
        RoomCharacters.HeldBy(items, bar.Characters);
        foreach (var c in bar.Characters) Mouths.OnCharacter(c);
        RoomCharacters.EatenBy(Edibles.Among(items), bar.Characters);
        RoomCharacters.WornOnHead(items.Where(i => i.Name == "Crown"), bar.Characters);
        return bar;
    }
}
