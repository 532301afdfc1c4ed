using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A prop with a ring of looks (a picture that changes, a plant that grows): each tap shows the next
/// sprite or plays the next animation state, round and round.
/// </summary>
[PropActivity(0, remembered: true, stopOrder: 0)]
public sealed class StateChangerObject : Component, IActivity
{
    public bool isSpriteBased;
    public List<Sprite> arrayOfSpritesToChangeWith = new();
    public List<AnimationClip> arrayOfAnimatioinClips = new();
    public AudioClip? tappingSound;

    private SpriteRenderer? mySpriteRenderer;
    private AnimationPlayer? myAnimator;

    /// <summary>0 before the first tap; afterwards the position (from 1) of the look shown. Stored in the room file.</summary>
    public int touchCount;

    /// <summary>The number of looks in the ring.</summary>
    public int RingLength => isSpriteBased ? arrayOfSpritesToChangeWith.Count : arrayOfAnimatioinClips.Count;

    public override void Start()
    {
        mySpriteRenderer = GetComponent<SpriteRenderer>();
        myAnimator = GetComponent<AnimationPlayer>();
        PropTapGuard.PutOnTappableLayer(GameObject);
    }

    public void StartActivity()
    {
        if (!PropTapGuard.Allows(this)) return;
        CameraController.stop = true;
        NextLook();
    }

    public void StopActivity() => PropTapGuard.ReleaseCameraUnlessCharacterMode();

    /// <summary>
    /// Replays taps from the first look, as from an untouched prop, so that the prop shows look <paramref name="storedCount"/>, with the
    /// taps' sounds but without their checks and without holding the camera. Any count is first brought
    /// into the ring, so a count from a damaged file can neither hang the room nor show a look it lacks.
    /// </summary>
    public void ReplayTaps(int storedCount)
    {
        int taps = TapsFor(storedCount, RingLength);
        touchCount = 0;
        for (int i = 0; i < taps; i++) NextLook();
    }

    /// <summary>How many taps from an untouched prop end on <paramref name="count"/>, brought into a ring of <paramref name="ring"/> looks.</summary>
    public static int TapsFor(int count, int ring)
    {
        if (count == 0 || ring <= 0) return 0;
        long reduced = ((long)count - 1) % ring;
        if (reduced < 0) reduced += ring;
        return (int)reduced + 1;
    }

    private void NextLook()
    {
        if (tappingSound != null) SoundManager.instance?.PlayEffect(tappingSound);
        int ring = RingLength;
        if (ring == 0) return;
        if (touchCount >= ring || touchCount < 0) touchCount = 0;

        if (isSpriteBased)
        {
            mySpriteRenderer ??= GetComponent<SpriteRenderer>();
            if (mySpriteRenderer != null) mySpriteRenderer.Sprite = arrayOfSpritesToChangeWith[touchCount];
        }
        else
        {
            myAnimator ??= GetComponent<AnimationPlayer>();
            var clip = arrayOfAnimatioinClips[touchCount];
            if (myAnimator != null && clip != null) myAnimator.Play(clip.Name);
        }
        touchCount++;
    }
}
