/*
 * Handles the release of a wardrobe garment and the pictures it shows. InteractedWith tries the
 * colliders around the release point, then a ray downwards, then ResetMe; each search returns true
 * once it has settled the drop, even if that meant sending the garment back. Start records the
 * rest place that ReturnToRestPlace later restores, so it must run while the garment hangs there.
 * Dressing a character relies on that return before the wardrobe is asked for its next garment.
 * The sprite methods swap the picture and then rebuild the collider to match.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Characters;

/// <summary>
/// A garment shown in a wardrobe. Dragged onto a character it fits, it dresses the character, springs
/// back into the wardrobe and the wardrobe moves on to its next garment; dropped elsewhere it rests on an
/// accepting area like any object, or goes back to its place in the wardrobe.
/// </summary>
public sealed class ClothAttacherObjects : Interactable
{
    public const string LogResetFromArea = "Reset From Area";
    public const string LogResetFromNothing = "Reset From Nothing";
    public const string LogGroundHit = "Ground Hit There";

    /// <summary>
    /// Share of the picture's width used as search radius: a garment 2 units wide looks 0.5 around
    /// its position.
    /// </summary>
    private const float ReleaseCircleFactor = 0.25f;
    private const float PlaceSeconds = 0.25f;
    private const float FallSeconds = 0.5f;

    // ---- scene data ----
    public GameObject? clothChangeObject;
    /// <summary>
    /// Serves as index into both the character's arrayOfDress and this garment's
    /// arrayOfFoldedTextures, so the two lists must keep the same order.
    /// </summary>
    public int currentIndexHolding;
    public string targetObjectTag = GameTags.Character;
    /// <summary>
    /// Paired by index with the unfolded list: entry 2 here is the folded picture of entry 2 there.
    /// </summary>
    public List<Sprite> arrayOfFoldedTextures = new();
    public List<Sprite> arrayOfUnfoldedTextures = new();
    /// <summary>
    /// When set, it takes precedence over the lookup by name in resetDressSprite.
    /// </summary>
    public Sprite? currentDressSprite;
    public Sprite? currentPantSprite;

    // ---- its rest place in the wardrobe ----
    public Vector3 previousPosition;
    public Transform? parentObject;
    public int childNum;
    public SpriteRenderer? mySpriteRenderer;

    /// <summary>
    /// The position is kept in world space, and the parent and sibling index are read together with
    /// it, since all three are needed to hang the garment back exactly.
    /// </summary>
    public override void Start()
    {
        base.Start();
        previousPosition = Transform.Position;
        parentObject = Transform.Parent;
        childNum = Transform.SiblingIndex;
        mySpriteRenderer = GetComponent<SpriteRenderer>();
    }

    /// <summary>Whether the garment fits <paramref name="character"/>: boys' clothes boys, girls' clothes girls.</summary>
    public bool Fits(CharacterManager character) =>
        (CompareTag(CharacterTags.MaleDress) && character.isMale) || (CompareTag(CharacterTags.FemaleDress) && character.isFemale);

    public override void InteractedWith()
    {
        if (AroundTheReleasePoint()) return;
        if (Below()) return;
        ResetMe();
    }

    /// <summary>
    /// Colliders are judged in list order and the first that accepts the garment ends the search.
    /// The method returns false when the circle is empty or when its last collider was skipped by a
    /// continue; only then does the ray get its turn.
    /// </summary>
    private bool AroundTheReleasePoint()
    {
        float width = mySpriteRenderer != null ? mySpriteRenderer.Bounds.Width : boundsArea;
        var p = Transform.Position;
        using var _ = ListPool<Collider2D>.Rent(out var circle);
        Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), width * ReleaseCircleFactor, circle);
        for (int i = 0; i < circle.Count; i++)
        {
            var c = circle[i];
            Log.Info($"{c.GameObject.Name} {c.GameObject.Tag} {targetObjectTag}");
            if (c.CompareTag(targetObjectTag))
            {
                var character = c.GameObject.GetComponent<CharacterManager>();
                // A target that does not fit is skipped, not treated as a refusal, so an area or
                // another character in the circle can still take the garment. A garment with
                // neither wardrobe tag fits nobody.
                if (character == null || !Fits(character)) continue;
                Dress(character);
                return true;
            }
            var area = c.GameObject.GetComponent<PlacingObjectData>();
            if (area != null)
            {
                int index = arrayOfAreasToCollideWith.IndexOf(c);
                if (index < 0) continue;
                Log.Info(LogInsideArea);
                if (!area.HasPoints)
                {
                    Transform.SetParent(area.Transform, true);
                    Transform.LocalScale = originalScale;
                    ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, SortingLayerNames.DefaultLayer);
                    return true;
                }
                int point = FindNearestAvailableChildPointInArea(index);
                if (point == -1) continue;
                PlayARandomPlaceOrItemSound(area.arrayOfObjectPlacedSounds, area.isLoopType, area.myAudioSource);
                // The argument is evaluated before RestOnPoint changes the parent, so this is the
                // player at the root of the hierarchy the garment is in at release, not the
                // area's. The ray search passes the garment's own player instead.
                RestOnPoint(area, point, Transform.Root.GameObject.GetComponent<AnimationPlayer>());
                return true;
            }
            // Reached only when the last collider is neither a target nor an area, for example
            // plain scenery: the garment goes home without trying the ray.
            if (i == circle.Count - 1)
            {
                Log.Info(LogResetFromArea);
                ReturnToRestPlace();
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Unlike a character's drop, a floor ends this search at once: a listed area counts only if it
    /// comes before Ground in the hits. False means an empty ray or a last hit that was an unlisted
    /// or full area, and InteractedWith then calls ResetMe.
    /// </summary>
    private bool Below()
    {
        var p = Transform.Position;
        using var _ = ListPool<RaycastHit2D>.Rent(out var ray);
        Physics2D.RaycastAll(new Vector2(p.X, p.Y), -Vector2.UnitY, ray);
        for (int i = 0; i < ray.Count; i++)
        {
            var c = ray[i].Collider!;
            var area = c.GameObject.GetComponent<PlacingObjectData>();
            if (area != null)
            {
                int index = arrayOfAreasToCollideWith.IndexOf(c);
                if (index < 0) continue;
                Log.Info(LogRaycastArea);
                if (area.HasPoints)
                {
                    int point = FindNearestAvailableChildPointInArea(index);
                    if (point == -1) continue;
                    RestOnPoint(area, point, GetComponent<AnimationPlayer>());
                    return true;
                }
                Transform.SetParent(area.Transform, true);
                Transform.LocalScale = originalScale;
                ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, SortingLayerNames.DefaultLayer);
                // Only the height changes during the fall; parent, scale and drawing order are
                // already those of the area.
                Transform.TweenMove(new Vector3(Transform.Position.X, area.Transform.Position.Y, 0f), FallSeconds);
                return true;
            }
            if (c.CompareTag(GameTags.Ground))
            {
                Log.Info(LogGroundHit);
                ReturnToRestPlace();
                return true;
            }
            if (i == ray.Count - 1)
            {
                Log.Info(LogResetFromNothing);
                ReturnToRestPlace();
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The drawing order is set before the move, so the garment is drawn at the area's order on its
    /// way. A null player means the area's clip is not played.
    /// </summary>
    private void RestOnPoint(PlacingObjectData area, int pointIndex, AnimationPlayer? playsTheAreasClip)
    {
        var point = area.arrayOfPoints[pointIndex];
        Transform.SetParent(point, true);
        Transform.LocalScale = originalScale;
        ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, SortingLayerNames.DefaultLayer);
        Transform.TweenMove(point.Position, PlaceSeconds).OnComplete(() => area.PlayObjectPlacedEvent(point));
        // The garment shrinks to nothing over the same quarter second as its move, and ResetMe
        // runs only once the shrinking is done.
        if (area.isTouchedObjectReset) Transform.TweenScale(Vector3.Zero, PlaceSeconds).OnComplete(ResetMe);
        if (area.clipToPlay != null) playsTheAreasClip?.Play(area.clipToPlay.Name);
    }

    /// <summary>Puts the character in this garment; the garment goes back to the wardrobe, which shows its next one.</summary>
    private void Dress(CharacterManager character)
    {
        character.currentDressNumber = currentIndexHolding;
        Log.Info(currentIndexHolding.ToString(System.Globalization.CultureInfo.InvariantCulture));
        character.ChangeMyDressTo(currentIndexHolding);
        // The return must come before ShowNextCloth, which counts the holder's present children
        // and steps on from the first active one. With three garments and this one back at index
        // 1, the next is 2; were it still away, the step would start from the wrong place. The
        // layer is left for the end of this method.
        ReturnToRestPlace(layers: false);
        if (clothChangeObject != null)
        {
            Log.Info(clothChangeObject.Name);
            clothChangeObject.GetComponent<ClothesChangingScript>()?.ShowNextCloth();
        }
        SetLayer(SortingLayerNames.DefaultLayer);
    }

    /// <summary>Back to its place in the wardrobe, at its own size.</summary>
    public void ReturnToRestPlace(bool layers = true)
    {
        // World position is set first and kept through the change of parent. Local scale comes
        // after, because keeping the world transform may alter it, and the sibling index last, as
        // it only has meaning under the restored parent.
        Transform.Position = previousPosition;
        Transform.SetParent(parentObject, true);
        Transform.LocalScale = Vector3.One;
        Transform.SiblingIndex = childNum;
        if (layers) SetLayer(SortingLayerNames.DefaultLayer);
    }

    private void SetLayer(string layer)
    {
        // Inactive renderers are included because ShowNextCloth may have hidden this garment just
        // before its layer is set.
        foreach (var s in GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) s.SortingLayerName = layer;
    }

    // ---- offered to the scene data's bindings ----

    /// <summary>Falls to the nearest floor.</summary>
    public void GoToGround()
    {
        // Nearest is measured in a straight line to each Ground object's position, in any
        // direction, so a floor above can win. The garment then moves vertically only, and with no
        // Ground object it stays put.
        Transform? nearest = null;
        float best = float.MaxValue;
        foreach (var g in GameObject.FindGameObjectsWithTag(GameTags.Ground))
        {
            float d = Vector3.Distance(g.Transform.Position, Transform.Position);
            if (d < best)
            {
                best = d;
                nearest = g.Transform;
            }
        }
        if (nearest == null) return;
        Transform.TweenMoveY(nearest.Position.Y, FallSeconds).OnComplete(ChangeMySortingOrderAccordingToWorld);
    }

    /// <summary>
    /// Without a set dress sprite, the name of the picture on startDress is looked up among the
    /// folded ones and the unfolded one at the same index is shown: a match at 2 shows unfolded 2.
    /// No match leaves the picture as it is, but the collider is rebuilt either way.
    /// </summary>
    public void resetDressSprite(GameObject startDress)
    {
        if (currentDressSprite != null) ShowPicture(currentDressSprite);
        else
        {
            var shown = startDress.GetComponent<SpriteRenderer>()?.Sprite?.Name;
            for (int i = 0; i < arrayOfFoldedTextures.Count && i < arrayOfUnfoldedTextures.Count; i++)
            {
                Log.Info(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (arrayOfFoldedTextures[i].Name != shown) continue;
                ShowPicture(arrayOfUnfoldedTextures[i]);
                break;
            }
        }
        FitCollider();
    }

    /// <summary>
    /// There is no lookup for trousers: without a set sprite the present picture stays and only the
    /// collider is renewed.
    /// </summary>
    public void resetPantSprite()
    {
        if (currentPantSprite != null) ShowPicture(currentPantSprite);
        FitCollider();
    }

    /// <summary>
    /// Shows the folded picture of the held variant; an index outside the list keeps the present
    /// one.
    /// </summary>
    public void DressSprite()
    {
        if (currentIndexHolding >= 0 && currentIndexHolding < arrayOfFoldedTextures.Count) ShowPicture(arrayOfFoldedTextures[currentIndexHolding]);
        FitCollider();
    }

    private void ShowPicture(Sprite sprite)
    {
        if (mySpriteRenderer != null) mySpriteRenderer.Sprite = sprite;
    }

    /// <summary>A new box collider that fits the picture now shown.</summary>
    private void FitCollider()
    {
        var old = GetComponent<BoxCollider2D>();
        if (old != null) GameObject.Destroy(old);
        var box = GameObject.AddComponent<BoxCollider2D>();
        // With no picture to measure, the new box keeps the size and offset it was created with.
        if (mySpriteRenderer?.Sprite is { } sprite)
        {
            box.Size = sprite.Size;
            // Moves the box from the pivot to the picture's middle. A pivot of (0.5, 0) on a
            // picture 2 high gives an offset of (0, 1), so the box spans heights 0 to 2; a centred
            // pivot gives no offset.
            box.Offset = new Vector2((0.5f - sprite.Pivot.X) * sprite.Width, (0.5f - sprite.Pivot.Y) * sprite.Height);
        }
    }
}
