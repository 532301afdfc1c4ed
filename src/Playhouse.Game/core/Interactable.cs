using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Core;

/// <summary>
/// An object of a room the child can pick up and drop. Holds the object's drop settings, what it
/// captured about its starting place, its drawing order and placing sounds; the drop decision and
/// the way home live in the other parts of this class.
/// </summary>
public partial class Interactable : Component
{
    // ---- scene data ----
    public List<Collider2D> arrayOfAreasToCollideWith = new();
    public bool isAllowToDrag = true;
    public bool isCheckDownwards = true;
    public bool isAllowToChangeAnimation = true;
    public AnimationClip? animationToTrigger;
    public AudioClip? tappingSound;
    public AudioClip? loopingSound;
    public List<AudioClip> arrayOfObjectPlacedSounds = new();
    public bool isLoopType;
    public float ClipVolume = 0.5f;
    public bool DetectOnlyGroundWithinSomething;
    public bool DetectOnlyGroundWithinNothing;
    public bool isOnGround;

    // ---- captured by the object ----
    public Vector3 originalScale;
    public Vector3 originalPosition;
    public float originalRotation;
    public Transform? initParent;
    public int initSortingOrder;
    public string initSortingLayer = SortingLayerNames.Default;
    public bool initAllowToDrag;
    public bool initIsOnGround;
    public float boundsArea = 0.25f;
    public float screenHeightFromCenter;
    public AudioSource? myAudioSource;
    public GameObject? lastInteractedWithObject;

    public event Action? OnTouchDown;
    public event Action? OnTouchEnded;

    public override void Awake()
    {
        originalScale = Transform.LocalScale;
        originalPosition = Transform.LocalPosition;
        initAllowToDrag = isAllowToDrag;
        initIsOnGround = isOnGround;
        initSortingOrder = 0;
        initSortingLayer = SortingLayerNames.Default;
        int layer = Layers.NameToLayer(PhysicsLayerNames.InteractableObject);
        if (layer >= 0) GameObject.Layer = layer;
        else Log.Warning($"Physics layer \"{PhysicsLayerNames.InteractableObject}\" is not defined; {Name} stays on layer {GameObject.Layer}");
    }

    public override void Start()
    {
        initParent = Transform.Parent;
        originalRotation = Transform.LocalRotation;
        screenHeightFromCenter = Camera.ScreenHeight / 2f;
        initSortingOrder = GetLowesetSortingOrder();
        var ownSprite = GetComponent<SpriteRenderer>();
        if (ownSprite != null) initSortingLayer = ownSprite.SortingLayerName;
        var firstSprite = GetComponentInChildren<SpriteRenderer>();
        if (firstSprite != null) boundsArea = firstSprite.Bounds.Width;
        if (isLoopType) myAudioSource = LoopChannel.Create(GameObject, ClipVolume);
        if (isOnGround) ChangeMySortingOrderAccordingToWorld();
    }

    /// <summary>Raises <see cref="OnTouchDown"/>; the item mover calls it on pick-up.</summary>
    public void StartAction() => OnTouchDown?.Invoke();

    /// <summary>Raises <see cref="OnTouchEnded"/>; the item mover calls it just before the drop decision.</summary>
    public void EndAction() => OnTouchEnded?.Invoke();

    // Offered to the scene data's bindings.
    public void InitialzeDrag() => initAllowToDrag = isAllowToDrag;
    public void InitialzeTransform() => originalPosition = Transform.Position;

    public void ResetTransform()
    {
        initParent = null;
        initIsOnGround = isOnGround;
    }
}
