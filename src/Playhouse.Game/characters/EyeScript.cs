using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Characters;

/// <summary>
/// Blinks an eyelid: the eye stays open for a random while, then the lid covers it for a quarter of
/// a second. The lid is a sprite or an on-screen image in the skin's colour.
/// </summary>
public sealed class EyeScript : Component
{
    public const float ClosedSeconds = 0.25f;

    public float minDelay;
    public float maxDelay;
    public bool IsSpriteRendererBased;
    public bool IsImageBased;

    // Delayed calls end when the eye's object is switched off (a character put away in the closed
    // bar): blinking starts afresh whenever the eye is switched on again, so it never stays shut.
    public override void OnEnable()
    {
        CancelInvoke();
        OpenEyeLid();
    }

    public override void OnDisable() => CancelInvoke();

    public void OpenEyeLid()
    {
        ShowLid(false);
        Invoke(nameof(CloseEyeLid), Rng.Range(minDelay, maxDelay));
    }

    public void CloseEyeLid()
    {
        ShowLid(true);
        Invoke(nameof(OpenEyeLid), ClosedSeconds);
    }

    /// <summary>Whether the lid covers the eye now.</summary>
    public bool IsClosed =>
        IsSpriteRendererBased ? GetComponent<SpriteRenderer>() is { Enabled: true }
        : IsImageBased && GetComponent<UIImage>() is { Enabled: true };

    private void ShowLid(bool shown)
    {
        if (IsSpriteRendererBased && GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = shown;
        if (IsImageBased && GetComponent<UIImage>() is { } image) image.Enabled = shown;
    }
}
