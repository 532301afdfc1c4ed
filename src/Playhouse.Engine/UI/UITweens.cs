using Playhouse.Engine.Tweens;

namespace Playhouse.Engine.UI;

/// <summary>Fades and colour changes of UI images and texts; the tween's target is the image or text.</summary>
public static class UITweens
{
    /// <summary>Tweens only the alpha, so colour changes made meanwhile are kept.</summary>
    public static Tween TweenFade(this UIImage image, float alpha, float duration) => Fade(image, alpha, duration);

    public static Tween TweenColor(this UIImage image, Color to, float duration) => ColorOf(image, to, duration);

    public static Tween TweenFade(this UIText text, float alpha, float duration) => Fade(text, alpha, duration);

    public static Tween TweenColor(this UIText text, Color to, float duration) => ColorOf(text, to, duration);

    private static Tween Fade(UIGraphic g, float alpha, float duration) =>
        Tweens.Tweens.To(() => g.Color.A, a => g.Color = g.Color.WithAlpha(a), alpha, duration, g);

    private static Tween ColorOf(UIGraphic g, Color to, float duration) =>
        Tweens.Tweens.ToColor(() => g.Color, c => g.Color = c, to, duration, g);
}
