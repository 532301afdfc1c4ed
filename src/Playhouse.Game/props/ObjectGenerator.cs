using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A dispenser: a fixed pool of pre-placed draggable items, the next one handed out on each tap (at
/// its point, or straight into the finger). It cannot be tapped again for half a second after a
/// hand-out; food dispensers grouped under "AllFoods" stay off until the scene switches them on.
/// </summary>
[PropActivity(3, remembered: true, stopOrder: 3)]
public sealed class ObjectGenerator : Component, IActivity
{
    public const string FoodGroupName = "AllFoods";
    public const string CoffeeMachineButtonName = "CoffeeMachineButton";
    private const int FoodGroupSwitchIndex = 4;
    private const float ResetDelaySeconds = 0.5f;

    public List<GameObject> arrayOfObjectsHolding = new();
    public bool isObjectToHideAutoAtStart;
    public int currentIndexToActive;
    public Transform? instantiationPoint;
    public bool isGenerateInfinite = true;
    public bool isObjectPickWhenClick;
    public AudioClip? tappingSound;

    public override void Start()
    {
        foreach (var obj in arrayOfObjectsHolding)
        {
            if (!obj.IsAlive()) continue;
            var item = obj.GetComponent<Interactable>();
            if (item != null) item.isAllowToDrag = false;
            if (isObjectToHideAutoAtStart) obj.SetActive(false);
        }
    }

    public void StartActivity()
    {
        if (!Enabled) return;
        CameraController.stop = true;
        if (ItemMover.selectedItem.IsAlive()) return;
        if (tappingSound != null) SoundManager.instance?.PlayEffect(tappingSound);

        if (currentIndexToActive >= arrayOfObjectsHolding.Count || currentIndexToActive < 0)
        {
            if (!isGenerateInfinite)
            {
                HandOutChild();
                return;
            }
            if (arrayOfObjectsHolding.Count == 0) return;
            currentIndexToActive = 0;
        }

        var obj = arrayOfObjectsHolding[currentIndexToActive];
        currentIndexToActive++;
        // off before the item appears, so that nothing finds this dispenser under the finger again
        SetOwnCollider(false);
        if (obj.IsAlive()) HandOut(obj);

        var parent = Transform.Parent;
        if (parent != null && parent.GameObject.Name == FoodGroupName)
        {
            for (int i = 0; i < parent.ChildCount; i++) SetCollider(parent.GetChild(i).GameObject, false);
            var group = parent.Parent;
            if (group != null && group.ChildCount > FoodGroupSwitchIndex) SetCollider(group.GetChild(FoodGroupSwitchIndex).GameObject, true);
        }
        Invoke(nameof(ResetObject), ResetDelaySeconds);
    }

    public void StopActivity() => PropTapGuard.ReleaseCameraUnlessCharacterMode();

    /// <summary>Makes the dispenser tappable again, unless it is one of the grouped food dispensers.</summary>
    public void ResetObject()
    {
        var parent = Transform.Parent;
        if (parent == null || parent.GameObject.Name != FoodGroupName) SetOwnCollider(true);
    }

    private void HandOut(GameObject obj)
    {
        obj.Transform.SetParent(null, true);
        obj.SetActive(true);
        var item = obj.GetComponent<Interactable>();
        if (item != null && Name != CoffeeMachineButtonName) item.isAllowToDrag = true;

        if (isObjectPickWhenClick)
        {
            var camera = Camera.Main;
            var under = camera != null ? camera.ScreenToWorldPoint(Input.MousePosition) : Transform.Position;
            under.Z = 0f;
            obj.Transform.Position = under;
            if (item != null) ItemMover.instance?.TakeIntoFinger(item);
        }
        else
        {
            if (instantiationPoint != null) obj.Transform.Position = instantiationPoint.Position;
            item?.InteractedWith();
        }
    }

    /// <summary>A used-up pool hands out the dispenser's own children from the second on, one per tap.</summary>
    private void HandOutChild()
    {
        if (Transform.ChildCount < 2) return;
        var child = Transform.GetChild(1).GameObject;
        child.SetActive(true);
        if (instantiationPoint != null) child.Transform.Position = instantiationPoint.Position;
        // detached before the drop, so that it is placed as a free object and not as one resting here
        child.Transform.SetParent(null, true);
        var item = child.GetComponent<Interactable>();
        if (item != null)
        {
            item.isAllowToDrag = true;
            item.InteractedWith();
        }
    }

    private void SetOwnCollider(bool enabled) => SetCollider(GameObject, enabled);

    private static void SetCollider(GameObject obj, bool enabled)
    {
        var collider = obj.GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = enabled;
    }
}
