using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.PictureGame;

/// <summary>
/// "11. Picture Game Scene": a busy toy room with eight toys tucked partly behind its things, the item
/// bar below with each toy's picture and word, the magnifying glass waiting by the bed, and the clock;
/// the flow's pop-ups, cheer and coin panel on top.
/// </summary>
public static class PictureGameScene
{
    public const int MaxMinute = 3;
    public const int CoinsToAward = 20;
    public const string ItemBarName = "ItemBar";
    private const int ItemOrder = 5;
    private const int CoverOrder = 20;
    private const int GlassOrder = 50;
    private const int RevealOrder = 60;

    public static readonly string[] Cheers = { "Well done!", "All found!", "Super!", "Hooray!", "Great looking!" };

    [SceneBuilder(SceneCatalogue.PictureGame)]
    public static void Build(Scene scene)
    {
        var screen = MinigameScreen.Create("minigames/toy_room", SoundCatalog.Clip("glass_grab"));
        var game = screen.Camera.AddComponent<PictureGameScript>();
        game.coinsToAward = CoinsToAward;
        game.foundSound = SoundCatalog.Clip("item_found");
        game.endSound = SoundCatalog.Clip("all_found");
        game.endPS = MinigameFlowPrefab.Confetti("AllFoundConfetti", 9f);
        game.cheerTextToShow.AddRange(Cheers);

        foreach (var spot in PictureGameLayout.Spots)
        {
            var (item, found) = HiddenItem(spot);
            game.arrayOfHiddenItems.Add(item);
            game.itemAnimation.Add(found);
            Decor.Picture(spot.Name + " Cover", spot.Cover, new Vector3(spot.CoverAt, 0f), CoverOrder);
        }
        game.magnifyingGlass = Glass();

        var hud = Canvas("Hud", 10);
        game.itemBar = ItemBar(hud, game.hiddenItemText);
        // over the curtain rod, where nothing is hidden and the coin panel does not come
        MinuteClockPrefab.Give(game, MaxMinute, hud, TopCentre, new Vector2(0f, -88f));
        screen.BackButton(hud, game.BackButtonPressed);

        MinigameFlowPrefab.Furnish(game, "Find it", "minigames/tile_picture", "minigames/alarm_clock");
    }

    /// <summary>
    /// A toy in the picture, its find area the whole toy; its found animation shows it once more over
    /// whatever covers it, in a glow, and swings it.
    /// </summary>
    private static (GameObject Item, AnimationClip Found) HiddenItem(PictureGameLayout.Spot spot)
    {
        var sprite = Decor.Picture(spot.Name, spot.Picture, new Vector3(spot.At, 0f), ItemOrder, scale: spot.Scale);
        var item = sprite.GameObject;
        item.Transform.Rotation = spot.Rotation;
        item.AddComponent<BoxCollider2D>().Size = sprite.Sprite!.Size;

        // drawn over the glass too, which rests partly over the toy it found
        var halo = Decor.Picture("Halo", "fx/glow", Vector3.Zero, RevealOrder, item.Transform, scale: 2.6f, layer: SortingLayerNames.DragLayer);
        halo.Color = Color.Hex("#FFE45C");
        halo.GameObject.SetActive(false);
        Decor.Picture("Reveal", spot.Picture, Vector3.Zero, RevealOrder + 1, item.Transform, layer: SortingLayerNames.DragLayer).GameObject.SetActive(false);

        var found = new AnimationClip(spot.Word + "Found", loop: false, length: 1.4f)
            .AddTrack("Halo", AnimProperty.Active, new Keyframe(0f, 1f))
            .AddTrack("Reveal", AnimProperty.Active, new Keyframe(0f, 1f))
            .AddTrack("Halo", AnimProperty.ColorA, new Keyframe(0f, 0f), new Keyframe(0.2f, 0.95f), new Keyframe(1.4f, 0.75f))
            .AddTrack("Reveal", AnimProperty.ScaleX, Pulse())
            .AddTrack("Reveal", AnimProperty.ScaleY, Pulse())
            .AddTrack("Reveal", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.2f, -14f), new Keyframe(0.4f, 12f), new Keyframe(0.6f, -8f), new Keyframe(0.8f, 0f));
        var player = item.AddComponent<AnimationPlayer>();
        player.AddState(new AnimationClip("Hidden", loop: true, length: 1f));
        player.AddState(found);
        return (item, found);
    }

    private static Keyframe[] Pulse() =>
        new[] { new Keyframe(0f, 1f), new Keyframe(0.25f, 1.5f), new Keyframe(0.5f, 1.2f), new Keyframe(0.75f, 1.4f), new Keyframe(1f, 1.3f) };

    /// <summary>The glass, named as the game expects, gripped where the handle meets the rim; its first child is the lens.</summary>
    private static GameObject Glass()
    {
        var glass = Decor.Picture(PictureGameScript.GlassName, "minigames/magnifying_glass", new Vector3(PictureGameLayout.GlassHome, 0f),
            GlassOrder, layer: SortingLayerNames.DefaultLayer).GameObject;
        var grip = glass.AddComponent<BoxCollider2D>();
        var size = new Vector2(PictureGameLayout.GlassSize, PictureGameLayout.GlassSize);
        grip.Size = size * 0.92f;
        grip.Offset = (new Vector2(0.5f, 0.5f) - PictureGameLayout.GlassPivot) * size;

        var lens = Decor.Picture("Lens", "minigames/magnifying_lens", new Vector3(PictureGameLayout.LensOffset, 0f), GlassOrder + 1,
            glass.Transform, layer: SortingLayerNames.DefaultLayer).GameObject;
        lens.AddComponent<CircleCollider2D>().Radius = PictureGameLayout.LensRadius;

        var wait = new AnimationClip("GlassWaits", loop: true, length: 1.4f)
            .AddTrack("", AnimProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(0.7f, 1.08f), new Keyframe(1.4f, 1f))
            .AddTrack("", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.7f, 1.08f), new Keyframe(1.4f, 1f));
        var player = glass.AddComponent<AnimationPlayer>();
        player.AddState(wait);
        player.Enabled = false;
        return glass;
    }

    /// <summary>The bar along the bottom: a card per toy with its picture and its word; hidden until play starts.</summary>
    private static GameObject ItemBar(GameObject hud, List<UIText> labels)
    {
        var bar = Picture(hud, ItemBarName, "ui/panel", BottomCentre, new Vector2(1800f, 210f), new Vector2(0f, 112f), sliced: true).GameObject;
        var spots = PictureGameLayout.Spots;
        const float step = 218f;
        for (int i = 0; i < spots.Length; i++)
        {
            var offset = new Vector2((i - (spots.Length - 1) / 2f) * step, 0f);
            var card = Picture(bar, spots[i].Word + " Card", "minigames/item_slot", Centre, new Vector2(200f, 184f), offset).GameObject;
            Picture(card, "Picture", spots[i].Picture, Centre, new Vector2(112f, 112f), new Vector2(0f, 26f));
            var word = Text(card, "Word", spots[i].Word, Centre, new Vector2(188f, 54f), new Vector2(0f, -54f), 40f, Color.White);
            word.OutlineColor = OutlinePlum;
            word.OutlineWidth = 5f;
            labels.Add(word);
        }
        bar.SetActive(false);
        return bar;
    }
}
