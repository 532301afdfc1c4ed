using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Core;

/// <summary>
/// A region objects can be dropped into (a shelf, a plate, a hand): its resting points, the drawing
/// order objects take in it, its placing sounds and the placed event props react to.
/// </summary>
public sealed class PlacingObjectData : Component
{
    public List<Transform> arrayOfPoints = new();
    public bool isAutoGet;
    public bool isManualMode;
    public SpriteRenderer? objectForReference_SP;
    public int sortingOrderOfPlacingObject;
    public bool isToUseWorldSpace;
    public bool sortObjectAccordingToPlace;
    public bool isTouchedObjectReset;
    /// <summary>With <see cref="isTouchedObjectReset"/>: played where the area swallows an object (a puff out of a bin).</summary>
    public ParticleSystem? consumedEffect;
    /// <summary>With <see cref="isTouchedObjectReset"/>: played when a swallowed object reappears where it started.</summary>
    public AudioClip? returnSound;
    public AnimationClip? clipToPlay;
    public GameObject? characterObject;
    public List<AudioClip> arrayOfObjectPlacedSounds = new();
    public bool isLoopType;
    public float ClipVolume = 0.5f;
    public AudioSource? myAudioSource;
    public Collider2D? myCollider2D;

    /// <summary>Raised with the point an object has just arrived at.</summary>
    public event Action<Transform>? OnObjectPlaced;

    /// <summary>The order objects placed here give their lowest sprite; follows the reference sprite unless in manual mode.</summary>
    public int getSortingOrderToPlace
    {
        get
        {
            FollowReferenceSprite();
            return sortingOrderOfPlacingObject;
        }
    }

    /// <summary>The area's collider, also before it has been looked up.</summary>
    public Collider2D? AreaCollider => myCollider2D ??= GetComponent<Collider2D>();

    public bool HasPoints => arrayOfPoints.Count > 0;

    public override void OnEnable()
    {
        if (isAutoGet)
        {
            arrayOfPoints.Clear();
            for (int i = 0; i < Transform.ChildCount; i++) arrayOfPoints.Add(Transform.GetChild(i));
        }
        FollowReferenceSprite();
    }

    public override void Start()
    {
        myCollider2D = GetComponent<Collider2D>();
        if (myCollider2D != null) myCollider2D.IsTrigger = true;
        if (isLoopType) myAudioSource = LoopChannel.Create(GameObject, ClipVolume);
    }

    private void FollowReferenceSprite()
    {
        if (!isManualMode && objectForReference_SP != null)
            sortingOrderOfPlacingObject = objectForReference_SP.SortingOrder + 1;
    }

    public void PlayObjectPlacedEvent(Transform point) => OnObjectPlaced?.Invoke(point);

    public void StopLoopSound()
    {
        if (myAudioSource == null) return;
        myAudioSource.Stop();
        myAudioSource.Clip = null;
    }

    /// <summary>Draws the objects in the area from back to front: the highest keeps its orders, each lower one is numbered above it.</summary>
    public void SortItemsAccordingToPlacingObject()
    {
        using var _ = ListPool<Interactable>.Rent(out var items);
        using var __ = ListPool<SpriteRenderer>.Rent(out var sprites);
        GameObject.GetComponentsInChildren(items, includeInactive: false);

        for (int i = 0; i < items.Count; i++)
            for (int j = i + 1; j < items.Count; j++)
                if (items[i].Transform.Position.Y < items[j].Transform.Position.Y)
                    (items[i], items[j]) = (items[j], items[i]);

        int order = getSortingOrderToPlace;
        for (int i = 1; i < items.Count; i++)
        {
            sprites.Clear();
            items[i].GameObject.GetComponentsInChildren(sprites, includeInactive: false);
            foreach (var s in sprites) s.SortingOrder = ++order;
        }
    }
}
