using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;

namespace Playhouse.Game.Characters;

/// <summary>
/// The strip at the bottom of a room that holds the characters while they are not in the room. Its
/// button opens it: the bar slides up, the camera moves down by the bar's height and the characters
/// grow to their bar size. Characters are dragged out of it and back onto it, the bar makes room where
/// one is dragged over it, and it swipes sideways when it holds more than fit on the screen. The
/// touch handling is in the file beside this one.
/// </summary>
public sealed partial class CharacterBarController : Component, ICharacterBar
{
    public const float MoveSeconds = 0.8f;

    public static CharacterBarController? instance;

    // ---- scene data ----
    public List<Transform> arrayOfStandingPoints = new();
    public bool isAutoGetStandingPoints;
    public float CharacterScalingUpFactor = 0.7f;
    public float CharacterScalingDownFactor = 0.1f;
    public bool MakeScalingUpFactor_CharacterScale;
    public bool isScrollingOff;
    public Transform? characterPanelTransform;
    public float ButtonYPositionWithHiddenPanel;
    public float ButtonYPositionWithShowingPanel;
    public GameObject? leftButton;
    public GameObject? rightButton;

    /// <summary>Played when a character is put into a slot.</summary>
    public AudioClip? putAwaySound;

    // ---- kept by the bar ----
    public UIButton? characterPanelButton;
    public Camera? myCamera;
    public SpriteRenderer? myBarRenderer;
    public bool stop = true;
    public bool onTouchMove { get; set; }
    public float panelHeight;
    public float originalPositionY;
    public float cameraInitPositionY;
    public float minimum_CameraX;
    public float maximum_CameraX;
    public Vector3 TouchStartingPosition;
    public Vector3 PanelStartingPostion;
    public Vector3 location;

    /// <summary>Open or opening: characters put into a slot now take the open bar's size.</summary>
    private bool _shown;

    static CharacterBarController() => StaticState.Register(() => instance = null);

    public override void Awake() => instance = this;

    public override void OnEnable()
    {
        MainScript.OnMouseDown += OnTouchBegin;
        MainScript.OnMouseMoved += OnTouchMoved;
        MainScript.OnMouseEnded += OnTouchEnded;
    }

    public override void OnDisable()
    {
        MainScript.OnMouseDown -= OnTouchBegin;
        MainScript.OnMouseMoved -= OnTouchMoved;
        MainScript.OnMouseEnded -= OnTouchEnded;
    }

    public override void Start()
    {
        myCamera = Camera.Main;
        myBarRenderer = GetComponent<SpriteRenderer>();
        SetPanelRelatedSettings();
        CalculatePositionsData();

        if (isAutoGetStandingPoints)
        {
            arrayOfStandingPoints.Clear();
            for (int i = 0; i < Transform.ChildCount; i++) arrayOfStandingPoints.Add(Transform.GetChild(i));
        }
        if (MakeScalingUpFactor_CharacterScale)
            foreach (var c in CharactersInSlots()) c.originalScale = new Vector3(CharacterScalingUpFactor, CharacterScalingUpFactor, 1f);

        characterPanelButton = characterPanelTransform?.GameObject.GetComponent<UIButton>();
        characterPanelButton?.OnClick.AddListener(PanelButtonFunction);
        CloseAtStart();
    }

    /// <summary>
    /// The room starts with the bar closed, at once: the bar is already out of sight, so nothing has to
    /// move, and the camera and the button are free from the first frame on. The thread-tied objects the
    /// characters carry may not have noted where they hang yet, so they are left be. The bar switches off
    /// after this first frame, once everything in it has started.
    /// </summary>
    private void CloseAtStart()
    {
        stop = true;
        _shown = false;
        foreach (var c in CharactersInSlots())
        {
            PutToRest(c);
            c.Transform.LocalScale = new Vector3(CharacterScalingDownFactor, CharacterScalingDownFactor, 1f);
        }
        if (characterPanelTransform != null)
        {
            var p = characterPanelTransform.LocalPosition;
            characterPanelTransform.LocalPosition = new Vector3(p.X, ButtonYPositionWithHiddenPanel, p.Z);
        }
        leftButton?.SetActive(false);
        rightButton?.SetActive(false);
        Tweens.Delay(0f, () =>
        {
            if (stop && !_shown) GameObject.SetActive(false);
        }, this);
    }

    // ---- layout ----

    /// <summary>Puts the bar just below the room's background and works out how far it swipes.</summary>
    public void SetPanelRelatedSettings()
    {
        if (myCamera == null || myBarRenderer == null) return;
        var bounds = myBarRenderer.Bounds;
        panelHeight = bounds.Height;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, myCamera.Transform.Position.Y - MainScript.maxHeightFromCenter - panelHeight / 2f, p.Z);

        float h = myCamera.OrthographicSize * Camera.ScreenWidth / Camera.ScreenHeight;
        float lx = Transform.LocalPosition.X;
        minimum_CameraX = lx - bounds.Width / 2f + h;
        maximum_CameraX = lx + bounds.Width / 2f - h;

        if (isScrollingOff)
        {
            isScrollingOff = false;
            myBarRenderer.DrawMode = SpriteDrawMode.Sliced;
            var size = myBarRenderer.Size;
            myBarRenderer.Size = new Vector2(size.X + 2f * minimum_CameraX, size.Y);
            SetPanelRelatedSettings();
        }
    }

    public void CalculatePositionsData()
    {
        originalPositionY = Transform.LocalPosition.Y;
        if (myCamera != null) cameraInitPositionY = myCamera.Transform.Position.Y;
    }

    // ---- opening and closing ----

    public void PanelButtonFunction()
    {
        if (onTouchMove) OnTouchEnded();
        if (stop) OpenPanel();
        else
        {
            SoundManager.instance?.PlayEffect(SoundManager.instance.characterBarSound);
            ClosePanel();
        }
    }

    public void OpenPanel()
    {
        SoundManager.instance?.PlayEffect(SoundManager.instance.characterBarSound);
        SetButtonClickable(false);
        CameraController.stop = true;
        GameObject.SetActive(true);
        _shown = true;
        ScaleUpCharacter();

        characterPanelTransform?.TweenLocalMoveY(ButtonYPositionWithShowingPanel, MoveSeconds);
        Transform.TweenLocalMoveY(originalPositionY + panelHeight, MoveSeconds);
        var camera = myCamera?.Transform;
        if (camera == null) return;
        camera.TweenMoveY(cameraInitPositionY - panelHeight, MoveSeconds).OnComplete(() =>
        {
            UpdateArrows();
            CameraController.stop = false;
            stop = false;
            SetButtonClickable(true);
            foreach (var c in CharactersInSlots()) c.isAllowToDrag = !IsLocked(c) || Prefs.GetInt(LockMarker(c)!.Name) != 0;
        });
    }

    public void ClosePanel()
    {
        SetButtonClickable(false);
        CameraController.stop = true;
        stop = true;
        _shown = false;

        foreach (var c in CharactersInSlots()) PutToRest(c);
        foreach (var tied in GameObject.GetComponentsInChildren<AttacherObjects>()) tied.ResetAttacherObject();
        ScaleDownCharacter();

        characterPanelTransform?.TweenLocalMoveY(ButtonYPositionWithHiddenPanel, MoveSeconds);
        leftButton?.SetActive(false);
        rightButton?.SetActive(false);
        Transform.TweenLocalMoveY(originalPositionY, MoveSeconds);
        var camera = myCamera?.Transform;
        if (camera == null) return;
        camera.TweenMoveY(cameraInitPositionY, MoveSeconds).OnComplete(() =>
        {
            CameraController.stop = false;
            GameObject.SetActive(false);
            SetButtonClickable(true);
        });
    }

    /// <summary>A character in the closed bar can be neither dragged nor given anything.</summary>
    private static void PutToRest(CharacterManager c)
    {
        c.isAllowToDrag = false;
        foreach (var carried in c.GameObject.GetComponentsInChildren<Interactable>(includeInactive: true)) carried.isAllowToDrag = false;
        SetAreaCollidersEnabled(c.GameObject, false);
    }

    public void ScaleUpCharacter()
    {
        foreach (var c in CharactersInSlots())
        {
            c.Transform.TweenScale(new Vector3(CharacterScalingUpFactor, CharacterScalingUpFactor, 1f), MoveSeconds);
            var own = c.GetComponent<PlacingObjectData>();
            if (own != null) own.Enabled = false;
            for (int h = 0; h < 2 && h < c.arrayOfHands.Count; h++) c.arrayOfHands[h]?.GameObject.SetActive(false);
        }
    }

    public void ScaleDownCharacter()
    {
        foreach (var c in CharactersInSlots())
            c.Transform.TweenScale(new Vector3(CharacterScalingDownFactor, CharacterScalingDownFactor, 1f), MoveSeconds);
    }

    /// <summary>Left arrow while there is more bar to the left, right arrow while there is more to the right.</summary>
    private void UpdateArrows()
    {
        float x = Transform.LocalPosition.X;
        if (x <= minimum_CameraX)
        {
            leftButton?.SetActive(true);
            rightButton?.SetActive(false);
            return;
        }
        leftButton?.SetActive(x < maximum_CameraX);
        rightButton?.SetActive(true);
    }

    private void SetButtonClickable(bool clickable)
    {
        if (characterPanelButton != null) characterPanelButton.Interactable = clickable;
    }

    // ---- slots and the characters in them ----

    /// <summary>The characters standing in the slots, in slot order.</summary>
    public List<CharacterManager> CharactersInSlots()
    {
        var found = new List<CharacterManager>();
        foreach (var slot in arrayOfStandingPoints)
            for (int i = 0; i < slot.ChildCount; i++)
                if (slot.GetChild(i).GameObject.GetComponent<CharacterManager>() is { } c) found.Add(c);
        return found;
    }

    /// <summary>A character with exactly three children is locked; its third child is the lock marker.</summary>
    public static bool IsLocked(CharacterManager c) => c.Transform.ChildCount == 3;

    public static GameObject? LockMarker(CharacterManager c) => IsLocked(c) ? c.Transform.GetChild(2).GameObject : null;

    /// <summary>The slot nearest to the object, the lower index on ties.</summary>
    public int FindTheNearestChildPoint(GameObject obj) => Nearest(obj, occupiedCountsFar: false);

    /// <summary>The free slot nearest to the object (occupied slots count as far away), the lower index on ties.</summary>
    public int FindTheNearestChild_WithoutParent(GameObject obj) => Nearest(obj, occupiedCountsFar: true);

    private const float OccupiedDistance = 100f;

    private int Nearest(GameObject obj, bool occupiedCountsFar)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        var here = obj.Transform.Position;
        for (int i = 0; i < arrayOfStandingPoints.Count; i++)
        {
            var slot = arrayOfStandingPoints[i];
            float d = occupiedCountsFar && slot.ChildCount > 0 ? OccupiedDistance : Vector3.Distance(here, slot.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Makes the character the child of the nearest free slot, standing on it.</summary>
    public void PlaceInNearestFreeSlot(CharacterManager c)
    {
        if (arrayOfStandingPoints.Count == 0)
        {
            Log.Warning($"The character bar has no slots for {c.Name}");
            return;
        }
        var slot = arrayOfStandingPoints[FindTheNearestChild_WithoutParent(c.GameObject)];
        if (slot.ChildCount > 0) Log.Warning($"Every slot of the character bar is taken; {c.Name} shares {slot.GameObject.Name}");
        c.Transform.SetParent(null, true);
        c.Transform.SetParent(slot, true);
        c.Transform.LocalPosition = Vector3.Zero;
        SoundManager.instance?.PlayEffect(putAwaySound);
    }

    /// <summary>
    /// The size of a character in a slot: its bar size while the bar is open or opening, its small
    /// size while it is closed, where it also cannot be dragged.
    /// </summary>
    public void ScaleForSlot(CharacterManager c)
    {
        float s = _shown ? CharacterScalingUpFactor : CharacterScalingDownFactor;
        c.Transform.LocalScale = new Vector3(s, s, 1f);
        if (!_shown) PutToRest(c);
    }

    private static void SetAreaCollidersEnabled(GameObject o, bool enabled)
    {
        foreach (var area in o.GetComponentsInChildren<PlacingObjectData>(includeInactive: true))
            if (area.AreaCollider is { } collider) collider.Enabled = enabled;
    }
}
