/*
 * Builds a cart, an ice crusher with a hopper, a cone holder and the draggable cone and ice, then
 * wires them to the maker and hopper scripts. Build's order matters: areas come before the
 * draggables, which need their colliders, and the pop-ups come late because they take the maker.
 * Both scripts are given the same holder object and the same flavour pop-up, so they act on one
 * cone place and one choice. Cone makes the empty cone with its scoop and syrup children, and
 * RaiseConeParts then layers those children by index.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs.Kitchen;

/// <summary>The ice-cream stand with its maker, the cone on its holder and the ice that starts a cone.</summary>
public sealed record IceCreamStandSet(FlavourSelectionScript Maker, IceHandlerScript Hopper, PlacingObjectData Holder,
    Interactable Cone, Interactable Ice);

public static class IceCreamStand
{
    /// <summary>Height of the cart's counter above where it stands.</summary>
    public const float CounterHeight = 1.67f;
    private const float CrusherHeight = 3.3f;
    /// <summary>
    /// The spout's height as a share of the crusher's, so changing CrusherHeight moves the streams
    /// along with the hopper.
    /// </summary>
    private const float SpoutHeight = CrusherHeight * IceCreamStandArt.CrusherSpout;
    private const float CrusherX = -0.7f;

    /// <summary>
    /// Drawing orders from back to front: the cart at BodyOrder, the crusher 2 above it, the holder
    /// 4 above, and the falling streams 40 above.
    /// </summary>
    private const int CrusherOrder = Furniture.BodyOrder + 2;
    private const int HolderOrder = Furniture.BodyOrder + 4;
    private const int StreamOrder = Furniture.BodyOrder + 40;
    private const int PopUpOrder = 300;

    /// <summary>
    /// Same order as the art's flavour list, which also fills the maker's sprites, so one index
    /// picks the matching sprite, colour and stream.
    /// </summary>
    private static readonly Color[] FlavourColours = IceCreamStandArt.Flavours.Select(f => Colour(f.Colour)).ToArray();
    private static readonly Color[] SyrupColours = IceCreamStandArt.Syrups.Select(s => Colour(s.Colour)).ToArray();

    /// <summary>
    /// The stand at <paramref name="position"/> and its two choice pop-ups centred at
    /// <paramref name="popUpPosition"/>. A finished cone can be put on <paramref name="coneAreas"/> besides its holder.
    /// </summary>
    public static IceCreamStandSet Build(string name, Vector3 position, Vector3 popUpPosition, IEnumerable<Collider2D> coneAreas)
    {
        var cart = Decor.Picture($"{name}Cart", "island/ice_cream_cart", position, Furniture.BodyOrder);
        // The collider is centred 0.3 above the counter while the resting point lies on the
        // counter itself, so the ice stands at CounterHeight inside the area.
        var iceShelf = Areas.Add(cart.GameObject, new Vector2(1.1f, CounterHeight + 0.3f), new Vector2(1.2f, 1.1f), cart,
            new[] { new Vector2(1.1f, CounterHeight) }, new[] { SoundCatalog.Clip("place_soft", name) });

        // The maker is an object of its own at the cart's position, so its children use the same
        // offsets as the cart's area, measured from where the stand stands.
        var makerObject = new GameObject(name);
        makerObject.Transform.Position = position;
        var maker = makerObject.AddComponent<FlavourSelectionScript>();
        // Cone sets the syrup just above this same ScoopHeight, so the limit and the syrup's place
        // must change together.
        maker.flavourMaxY = IceCreamStandArt.ScoopHeight;
        maker.flavourSprite.AddRange(IceCreamStandArt.Flavours.Select(f => ArtSprites.Of($"island/shaved_ice_{f.Name}", name)));
        maker.glazeSprite.AddRange(IceCreamStandArt.Syrups.Select(s => ArtSprites.Of($"island/syrup_{s.Name}", name)));
        maker.liquidSound = SoundCatalog.Clip("syrup_pour_loop", name);
        maker.completeSound = SoundCatalog.Clip("treat_ready", name);

        var crusher = Decor.Picture($"{name}Crusher", "island/ice_crusher", new Vector3(CrusherX, CounterHeight, 0f), CrusherOrder, makerObject.Transform);
        // Silent when the crusher is first shown, because playWhenShown is false; something has to
        // start this loop.
        KitchenEffects.Loop(crusher.GameObject, "ice_crush_loop", 0.6f, playWhenShown: false);
        maker.crusher = crusher.GameObject;
        var spout = new Vector3(0f, SpoutHeight, 0f);
        // One stream per flavour, added in list order so that its index matches flavourSprite. The
        // streams hang on the crusher at its spout and do not play on awake.
        for (int i = 0; i < FlavourColours.Length; i++)
            maker.flavourParticles.Add(KitchenEffects.Stream($"Flakes_{i}", crusher.Transform, spout, "kitchen/ice_flake", FlavourColours[i], 0.12f, StreamOrder, 60f));
        for (int i = 0; i < SyrupColours.Length; i++)
            maker.glazeParticles.Add(KitchenEffects.Stream($"Syrup_{i}", crusher.Transform, spout, "fx/water_drop", SyrupColours[i], 0.13f, StreamOrder, 22f));

        var holderPicture = Decor.Picture($"{name}ConeHolder", "island/cone_holder", new Vector3(CrusherX, CounterHeight, 0f), HolderOrder, makerObject.Transform);
        var holder = Areas.Add(holderPicture.GameObject, new Vector2(0f, 0.7f), new Vector2(1f, 1.5f), holderPicture,
            new[] { new Vector2(0f, 0.22f) }, new[] { SoundCatalog.Clip("place_click", name) });
        maker.placingObject = holder.GameObject;
        maker.completePS = KitchenEffects.Burst($"{name}Sparkle", position, StreamOrder + 5);

        // The holder's collider is put ahead of the caller's areas, so the cone can always go back
        // to its holder, even when coneAreas is empty.
        var cone = Cone($"{name}Cone", coneAreas.Prepend(holder.Collider())).OnPoint(holder, 0);
        // Runs after OnPoint so that the parts are layered from the order the cone has once it is
        // on the holder.
        RaiseConeParts(cone);

        var hopperObject = new GameObject($"{name}Hopper", makerObject.Transform);
        // Near the crusher's top: 1.67 + 3.3 * 0.93 gives about 4.74 above the stand's foot.
        hopperObject.Transform.LocalPosition = new Vector3(CrusherX, CounterHeight + CrusherHeight * 0.93f, 0f);
        var hopperArea = Areas.Add(hopperObject, new Vector2(0f, 0.1f), new Vector2(1.3f, 1.1f), crusher, new[] { Vector2.Zero },
            new[] { SoundCatalog.Clip("place_soft", name) });
        var hopper = hopperObject.AddComponent<IceHandlerScript>();
        hopper.placingObject = holder.GameObject;

        // The ice accepts just the hopper and its shelf, and starts on the shelf's single point.
        var ice = Draggables.Draggable($"{name}Ice", "kitchen/ice_cubes", Vector3.Zero, new[] { hopperArea.Collider(), iceShelf.Collider() })
            .OnPoint(iceShelf, 0);

        // Both pop-ups share a position and an order; isGlaze tells the flavour choice from the
        // syrup choice.
        maker.flavourSelectionPopUp = ChoicePopUps.Build($"{name}FlavourChoice", popUpPosition, maker, isGlaze: false, PopUpOrder, null);
        maker.glazeSelectionPopUp = ChoicePopUps.Build($"{name}SyrupChoice", popUpPosition, maker, isGlaze: true, PopUpOrder, "island/shaved_ice_plain");
        // Must follow the pop-up's creation above, or the hopper would be given an unset pop-up.
        hopper.flavourOption = maker.flavourSelectionPopUp;
        return new IceCreamStandSet(maker, hopper, holder, cone, ice);
    }

    /// <summary>An empty cone: its scoop (child 0) grows from nothing, its syrup (child 1) fades in over the full scoop.</summary>
    private static Interactable Cone(string name, IEnumerable<Collider2D> areas)
    {
        var cone = Draggables.Draggable(name, "island/ice_cream_cone", Vector3.Zero, areas);
        cone.GameObject.Tag = KitchenTags.IceCone;
        // The rim is taken at 84% of the cone picture's height, so a picture 1 unit high puts the
        // scoop at 0.84. The cone must have a sprite by now, or this throws.
        float rim = cone.GetComponent<SpriteRenderer>()!.Sprite!.Height * 0.84f;

        // The scoop must be created before the syrup, because RaiseConeParts and the
        // scoop-then-syrup layering go by child index.
        var scoop = new GameObject("Scoop", cone.Transform);
        scoop.Transform.LocalPosition = new Vector3(0f, rim, 0f);
        var scoopSprite = scoop.AddComponent<SpriteRenderer>();
        scoopSprite.Sprite = ArtSprites.Of($"island/shaved_ice_{IceCreamStandArt.Flavours[0].Name}", name);
        scoopSprite.DrawMode = SpriteDrawMode.Sliced;
        // Full width but zero height, so the scoop takes up no room until its size is raised.
        scoopSprite.Size = new Vector2(IceCreamStandArt.ScoopWidth, 0f);

        var syrup = new GameObject("Syrup", cone.Transform);
        // Placed for a full scoop from the start, with a gap of 0.02, and not moved here as the
        // scoop grows.
        syrup.Transform.LocalPosition = new Vector3(0f, rim + IceCreamStandArt.ScoopHeight + 0.02f, 0f);
        var syrupSprite = syrup.AddComponent<SpriteRenderer>();
        syrupSprite.Sprite = ArtSprites.Of($"island/syrup_{IceCreamStandArt.Syrups[0].Name}", name);
        syrupSprite.Color = Color.White.WithAlpha(0f);
        return cone;
    }

    // the scoop over the cone's rim, the syrup over the scoop
    private static void RaiseConeParts(Interactable cone)
    {
        int order = cone.GetComponent<SpriteRenderer>()!.SortingOrder;
        // With the cone at order 10, the scoop gets 11 and the syrup 12.
        for (int i = 0; i < 2; i++) cone.Transform.GetChild(i).GameObject.GetComponent<SpriteRenderer>()!.SortingOrder = order + 1 + i;
    }

    /// <summary>
    /// Scales 0–255 channels to 0–1, so 51 becomes 0.2. The source's alpha is dropped and the
    /// result is opaque.
    /// </summary>
    private static Color Colour(SkiaSharp.SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, 1f);
}
