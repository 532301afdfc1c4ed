using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Bedroom;

/// <summary>
/// The girl, the boy and the baby in the character bar, and grandma locked until she is bought. They sit
/// on the bed, the children's chairs and the toilet, hold the room's things, and wear its crown, flower
/// and sunglasses.
/// </summary>
internal static class BedroomCharacters
{
    private const int Slots = 8;

    public static CharacterBar Build(RoomKit kit, BedroomFurniture f, BedroomItems items)
    {
        var bar = CharacterBarBuilder.Create(kit, CharacterCast.Bedroom, Slots);
        RoomCharacters.SitOn(bar.Characters, new[] { f.Bed, f.LeftChair, f.RightChair, f.Toilet });
        RoomCharacters.HeldBy(items.All, bar.Characters);
        // the glass of milk is drunk: it goes back empty-handed, not eaten up
        foreach (var milk in items.All.Where(i => i.Name == "Milk")) milk.GameObject.Tag = Game.Props.KitchenTags.Other;
        foreach (var c in bar.Characters) Mouths.OnCharacter(c);
        RoomCharacters.EatenBy(Edibles.Among(items.All), bar.Characters);
        RoomCharacters.WornOnHead(items.ForTheHead, bar.Characters);
        RoomCharacters.WornOverEyes(items.ForTheEyes, bar.Characters);
        return bar;
    }
}
