using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs.Kitchen;

/// <summary>Mouths that eat: a mouth area for any face, and a hungry friend's face to try food on.</summary>
public static class Mouths
{
    private const float ChewSeconds = 0.16f;

    /// <summary>
    /// Makes <paramref name="mouth"/> (an object at the mouth's place) an eating mouth: food put on it is eaten
    /// while a chewing mouth shows instead of <paramref name="closedPicture"/>. Eaten food is drawn at <paramref name="foodOrder"/>.
    /// </summary>
    public static PlacingObjectData Eating(GameObject mouth, string closedPicture, int mouthOrder, int foodOrder)
    {
        // what is eaten stands on a point just below the lips, so that its middle is at the mouth
        var area = Areas.Add(mouth, new Vector2(0f, 0.05f), new Vector2(1.1f, 0.9f), null, new[] { new Vector2(0f, -0.3f) },
            new[] { SoundCatalog.Clip("pop_soft", mouth.Name) });
        area.sortingOrderOfPlacingObject = foodOrder;

        var closed = Decor.Picture("MouthClosed", closedPicture, Vector3.Zero, mouthOrder, mouth.Transform);
        var chewing = Decor.Picture("MouthChewing", "character/mouth_chew", Vector3.Zero, mouthOrder, mouth.Transform);
        chewing.Transform.TweenScale(new Vector3(1.12f, 0.7f, 1f), ChewSeconds).SetLoops(-1, LoopType.Yoyo);
        chewing.GameObject.SetActive(false);

        var eating = mouth.AddComponent<EatingHandler>();
        eating.mouthNotEating = closed.GameObject;
        eating.mouthEating = chewing.GameObject;
        eating.eatingSound = SoundCatalog.Clip("munch", mouth.Name);
        eating.drinkingSound = SoundCatalog.Clip("slurp", mouth.Name);
        return area;
    }

    /// <summary>
    /// Gives a character an eating mouth: an area over its mouth, tagged like its other face areas, on
    /// which food is eaten while <paramref name="chewingPicture"/> shows instead of its own changing mouth.
    /// What is eaten is drawn in front of the whole face.
    /// </summary>
    public static PlacingObjectData OnCharacter(Game.Characters.CharacterManager character, string chewingPicture = "character/mouth_chew")
    {
        var mouth = character.GameObject.GetComponentsInChildren<Game.Characters.MouthExpressionScript>(includeInactive: true).Single();
        var head = mouth.Transform.Parent!;
        var mouthSprite = mouth.GetComponent<SpriteRenderer>()!;
        var front = head.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).MaxBy(s => s.SortingOrder)!;

        var chewing = Decor.Picture("MouthChewing", chewingPicture, mouth.Transform.LocalPosition, mouthSprite.SortingOrder, head,
            layer: mouthSprite.SortingLayerName);
        chewing.Transform.TweenScale(new Vector3(1.12f, 0.7f, 1f), ChewSeconds).SetLoops(-1, LoopType.Yoyo);
        chewing.GameObject.SetActive(false);

        var areaObject = new GameObject("MouthArea", head) { Tag = Game.Characters.CharacterTags.Face };
        areaObject.Transform.LocalPosition = mouth.Transform.LocalPosition;
        var area = Areas.Add(areaObject, new Vector2(0f, -0.05f), new Vector2(0.9f, 0.7f), front, new[] { new Vector2(0f, -0.3f) },
            new[] { SoundCatalog.Clip("pop_soft", character.Name) });
        area.characterObject = character.GameObject;

        var eating = areaObject.AddComponent<EatingHandler>();
        eating.mouthNotEating = mouth.GameObject;
        eating.mouthEating = chewing.GameObject;
        eating.eatingSound = SoundCatalog.Clip("munch", character.Name);
        eating.drinkingSound = SoundCatalog.Clip("slurp", character.Name);
        return area;
    }

    /// <summary>A friend's head and shoulders standing at <paramref name="position"/>, with an eating mouth.</summary>
    public static PlacingObjectData HungryFriend(string name, Vector3 position, int order = Furniture.BodyOrder)
    {
        var root = new GameObject(name);
        root.Transform.Position = position;
        var head = CharacterLayout.HeadCentre;
        Decor.Picture("Shirt", "character/shirt_striped", new Vector3(CharacterLayout.Neck, 0f), order, root.Transform);
        Decor.Picture("Head", "character/head_2", new Vector3(head, 0f), order + 2, root.Transform);
        foreach (var eye in new[] { CharacterLayout.LeftEye, CharacterLayout.RightEye })
        {
            Decor.Picture("Eye", "character/eye_white", new Vector3(head + eye, 0f), order + 3, root.Transform);
            Decor.Picture("Iris", "character/iris", new Vector3(head + eye + new Vector2(0f, -0.03f), 0f), order + 4, root.Transform);
        }
        foreach (var cheek in new[] { CharacterLayout.LeftCheek, CharacterLayout.RightCheek })
            Decor.Picture("Cheek", "character/cheek", new Vector3(head + cheek, 0f), order + 3, root.Transform);
        Decor.Picture("Nose", "character/nose", new Vector3(head + new Vector2(0f, -0.14f), 0f), order + 4, root.Transform);
        Decor.Picture("Hair", "character/hair_curly_brown", new Vector3(head, 0f), order + 6, root.Transform);

        var mouth = new GameObject("Mouth", root.Transform);
        mouth.Transform.LocalPosition = new Vector3(head + CharacterLayout.Mouth, 0f);
        return Eating(mouth, "character/mouth_open", order + 5, order + 8);
    }
}
