using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A mouth: food dropped on its area is eaten while the chewing mouth shows. A cup or other container
/// (tag "Other") is squashed while its contents go and then goes home; other food shrinks away and goes
/// home, a cone emptied, a fried egg for good. Food on a mouth cannot be taken back while it is eaten.
/// </summary>
public sealed class EatingHandler : PlacedObjectHandler
{
    public const float SquashY = 0.8f;

    public GameObject? mouthNotEating;
    public GameObject? mouthEating;
    public AudioClip? eatingSound;
    public AudioClip? drinkingSound;

    private int _eating;

    /// <summary>Something is being eaten here now.</summary>
    public bool IsEating => _eating > 0;

    private static float Step => GameManager.gameSpeed;

    public override void OnObjectPlaced(Transform point)
    {
        var food = PlacedItem(point);
        if (food == null) return;

        food.isAllowToDrag = false;
        _eating++;
        ShowMouths(eating: true);
        SoundManager.instance?.PlayEffect(eatingSound);

        if (food.CompareTag(KitchenTags.Other)) Drink(food);
        else Eat(food);
    }

    private void Drink(Interactable food)
    {
        var t = food.Transform;
        var full = t.LocalScale;
        t.TweenScale(new Vector3(full.X, full.Y * SquashY, full.Z), Step);
        if (t.ChildCount == 0)
        {
            Tweens.Delay(Step, () => Unsquash(food, full, null), food.GameObject);
            return;
        }
        var contents = t.GetChild(0);
        var contentsScale = contents.LocalScale;
        contents.TweenScale(Vector3.Zero, Step).OnComplete(() => Unsquash(food, full, (contents, contentsScale)));
    }

    private void Unsquash(Interactable food, Vector3 full, (Transform Transform, Vector3 Scale)? contents)
    {
        food.Transform.TweenScale(full, Step).OnComplete(() =>
        {
            Done();
            food.ResetMe();
            if (contents is { } c) c.Transform.LocalScale = c.Scale;
        });
    }

    private void Eat(Interactable food)
    {
        food.Transform.TweenScale(Vector3.Zero, Step).OnComplete(() =>
        {
            if (food.CompareTag(KitchenTags.IceCone)) ConeParts.Empty(food.Transform);
            Done();
            if (food.CompareTag(KitchenTags.FriedEgg)) GameObject.Destroy(food.GameObject);
            else food.ResetMe();
        });
    }

    private void Done()
    {
        if (_eating > 0) _eating--;
        if (_eating == 0) ShowMouths(eating: false);
    }

    private void ShowMouths(bool eating)
    {
        if (mouthEating.IsAlive()) mouthEating!.SetActive(eating);
        if (mouthNotEating.IsAlive()) mouthNotEating!.SetActive(!eating);
    }
}
