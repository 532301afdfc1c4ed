using Playhouse.Engine.Tweens;

namespace Playhouse.Engine.Rendering;

/// <summary>Fades and colour changes of sprites; the tween's target is the sprite renderer.</summary>
public static class SpriteTweens
{
    /// <summary>Tweens only the alpha, so colour changes made meanwhile are kept.</summary>
    public static Tween TweenFade(this SpriteRenderer sprite, float alpha, float duration) =>
        Tween.To(() => sprite.Color.A, a => sprite.Color = sprite.Color.WithAlpha(a), alpha, duration, sprite);

    public static Tween TweenColor(this SpriteRenderer sprite, Color to, float duration) =>
        Tween.ToColor(() => sprite.Color, c => sprite.Color = c, to, duration, sprite);
}
