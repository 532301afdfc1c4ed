/*
 * Describes the hall's six characters as data and turns them into a working character bar. Each
 * look is a static CharacterLook whose outfit is found by name through the small lookup helpers,
 * and All fixes their order. Build creates the bar from All, equips each character from the look
 * at the same index, then connects the characters to the seats and podium of an already built
 * OrchestraFurniture and to the handouts passed in. OrchestraEconomy uses the same Singer look to
 * put her behind a price.
 */
using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Orchestra;

/// <summary>
/// The hall's people in the character bar: the conductor and four musicians, and the singer locked until
/// she is bought. Any of them plays the instrument put in its hands, sits on the musicians' chairs, the
/// drum's stool, the piano's bench and the audience's seats, stands on the podium,
/// and eats the audience's sweets and cakes.
/// </summary>
internal static class OrchestraCharacters
{
    private const int Slots = 8;
    private const float Child = 0.86f;

    /// <summary>
    /// Looks name a garment and get its position in the outfit list: "king" becomes
    /// "character/shirt_king" and then an index. Reordering the list therefore leaves the looks
    /// correct, where a written number would start pointing at another garment.
    /// </summary>
    private static int Shirt(string name) => CharacterOutfits.IndexOf(OutfitKind.Shirts, $"character/shirt_{name}");
    private static int Dress(string name) => CharacterOutfits.IndexOf(OutfitKind.Dresses, $"character/dress_{name}");
    /// <summary>
    /// The lookup is List.IndexOf, so a colour missing from the list gives -1 here and not an
    /// exception.
    /// </summary>
    private static int Trousers(string name) => CharacterOutfits.Trousers.ToList().IndexOf($"character/trousers_{name}");

    public static readonly CharacterLook Conductor = new("Conductor", 0, OutfitKind.Shirts, Shirt("king"))
    {
        Hair = "character/hair_short_grey", Beard = "character/beard_grey", Glasses = "character/glasses_round", Shoes = "character/shoe_brown",
        IsMale = true, Bottom = Trousers("blue"), InArms = OrchestraBand.InArms,
    };

    public static readonly CharacterLook Violinist = new("Violinist", 0, OutfitKind.Dresses, Dress("blue"))
    {
        Hair = "character/hair_curly_red", Iris = "character/iris_green", IsFemale = true, Bottom = 1, InArms = OrchestraBand.InArms,
    };

    public static readonly CharacterLook Flutist = new("Flutist", 2, OutfitKind.Shirts, Shirt("green"))
    {
        BodyScale = Child, Hair = "character/hair_bun_black", Shoes = "character/shoe_brown", IsFemale = true,
        Bottom = Trousers("brown"), InArms = OrchestraBand.InArms,
    };

    public static readonly CharacterLook Guitarist = new("Guitarist", 4, OutfitKind.Shirts, Shirt("orange"))
    {
        BodyScale = Child, Hair = "character/hair_short_black", Shoes = "character/shoe_brown", IsMale = true,
        Bottom = Trousers("blue"), InArms = OrchestraBand.InArms,
    };

    public static readonly CharacterLook Drummer = new("Drummer", 1, OutfitKind.Shirts, Shirt("striped"))
    {
        Hair = "character/hair_curly_brown", Shoes = "character/shoe_brown", IsMale = true, Bottom = Trousers("red"), InArms = OrchestraBand.InArms,
    };

    /// <summary>The hall's locked character: the singer, until bought.</summary>
    public static readonly CharacterLook Singer = new("Singer", 3, OutfitKind.Dresses, Dress("yellow"))
    {
        HairBack = "character/hair_long_back_black", Hair = "character/hair_long_front_black", Iris = "character/iris_blue",
        IsFemale = true, Bottom = 2, LockKey = "SingerLock", InArms = OrchestraBand.InArms,
    };

    /// <summary>
    /// Static fields are set from top to bottom, so this array has to stay below the looks it
    /// holds; moved above them, it would capture nulls.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> All = new[] { Conductor, Violinist, Flutist, Guitarist, Drummer, Singer };

    public static CharacterBar Build(RoomKit kit, OrchestraFurniture f, IEnumerable<Interactable> handouts)
    {
        var bar = CharacterBarBuilder.Create(kit, All, Slots);
        // Pairs character and look by index, which relies on the bar keeping its characters in the
        // order of All.
        for (int i = 0; i < All.Count; i++) OrchestraBand.Equip(bar.Characters[i], All[i]);
        // Ten seats in all: four chairs, four audience seats, the drum stool and the piano bench.
        RoomCharacters.SitOn(bar.Characters, f.Chairs.Concat(f.AudienceSeats).Append(f.DrumStool).Append(f.PianoBench));
        // The podium is for standing, so it stays out of the seat list above and only its collider
        // joins the areas each character collides with.
        foreach (var c in bar.Characters) c.arrayOfAreasToCollideWith.Add(f.Podium.Collider());
        // Copied to a list because the handouts are gone through twice, once for holding and once
        // for eating; a lazy sequence would run again on the second pass.
        var things = handouts.ToList();
        RoomCharacters.HeldBy(things, bar.Characters);
        foreach (var c in bar.Characters) Mouths.OnCharacter(c);
        RoomCharacters.EatenBy(Edibles.Among(things), bar.Characters);
        return bar;
    }
}
