using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Economy;

/// <summary>
/// A coin lying in a room. A press takes it: it rises over the room, flies into the counter and the
/// wallet adds its coins; it stays gone until the room is entered again. The first press takes it (its
/// collider goes off), so a second tap during the flight adds nothing, and a press while a pop-up has
/// paused the room is ignored.
/// </summary>
/// <remarks>
/// The collider goes off at the end of the press's frame, not at once: the room's touch that same frame
/// must still find the coin on top, or it would pick up whatever lies under it.
/// </remarks>
public sealed class CoinGetScript : Component
{
    /// <summary>What the coin flies to: the counter.</summary>
    public GameObject? coinObject;
    public int coinAmount;

    private bool _pressed;
    private bool _colliderToSwitchOff;

    /// <summary>Pressed once: flying or gone.</summary>
    public bool IsTaken { get; private set; }

    public override void OnPointerDown()
    {
        if (IsTaken || RoomIsPaused()) return;
        IsTaken = true;
        _pressed = true;
        _colliderToSwitchOff = true;

        CameraController.stop = true;
        var sound = SoundManager.instance;
        sound?.PlayEffect(sound.buttonClick);
        using (ListPool<SpriteRenderer>.Rent(out var sprites))
        {
            GameObject.GetComponentsInChildren(sprites, includeInactive: true);
            foreach (var s in sprites) s.SortingLayerName = SortingLayerNames.UILayer;
        }

        Tweens.Kill(GameObject);   // its twinkle ends: the flight shrinks it
        var start = Transform.Position;
        float seconds = GameManager.gameSpeed;
        var target = coinObject;
        Transform.TweenScale(0f, seconds);
        Tweens.To(() => 0f, p => Transform.Position = Vector3.Lerp(start, TargetPoint(target, start), p), 1f, seconds, this)
            .OnComplete(() => Arrived(start));
    }

    private static bool RoomIsPaused() =>
        (GameManager.instance != null && GameManager.instance.gamePaused) || Time.TimeScale == 0f;

    private static Vector3 TargetPoint(GameObject? target, Vector3 fallback)
    {
        if (target.IsAlive()) return ScreenPoints.WorldOf(target!);
        var counter = CoinCollectionSystem.instance?.coinTextObject;
        return counter != null ? ScreenPoints.WorldOf(counter.GameObject) : fallback;
    }

    private void Arrived(Vector3 start)
    {
        Transform.Position = start;
        var wallet = CoinCollectionSystem.instance;
        if (wallet.IsAlive())
        {
            wallet!.CoinArrived();
            wallet.JustAddOrSubractCoin(coinAmount, true, true);
        }
        else Log.Warning($"{Name}: there is no wallet in this scene; its {coinAmount} coins are not counted");
        GameObject.SetActive(false);
    }

    public override void Update()
    {
        // the camera may pan again once the finger that took the coin has let go
        if (!_pressed || Input.GetMouseButton(0)) return;
        _pressed = false;
        CameraController.stop = false;
    }

    public override void LateUpdate()
    {
        if (!_colliderToSwitchOff) return;
        _colliderToSwitchOff = false;
        var collider = GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = false;
    }

    public override void OnDisable()
    {
        if (!_pressed) return;
        _pressed = false;
        CameraController.stop = false;
    }
}
