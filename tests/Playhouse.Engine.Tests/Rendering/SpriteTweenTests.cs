/*
 * Checks the colour tweens on a sprite renderer: how they write the channels as the host advances
 * time, and that a fade can be found and killed through its game object.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.Tweens;
using TweenControl = Playhouse.Engine.Tweens.Tweens;

namespace Playhouse.Engine.Tests.Rendering;

public class SpriteTweenTests
{
    [Fact]
    public void Fade_moves_only_alpha_and_colour_moves_all_channels()
    {
        using var host = new TestHost();
        var r = new GameObject("dust").AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("dust", Vector2.One);
        r.Color = new Color(1f, 0.5f, 0.25f, 1f);
        r.TweenFade(0f, 1f);
        host.Run(0.5f);
        // The fade writes alpha only, so red set halfway survives. The two runs add up to 1.1 s,
        // past the 1 s fade, so alpha ends at exactly 0.
        r.Color = r.Color with { R = 0.1f }; // a colour change meanwhile is kept
        host.Run(0.6f);
        Assert.Equal(new Color(0.1f, 0.5f, 0.25f, 0f), r.Color);

        r.TweenColor(Color.White, 0.5f);
        host.Run(0.6f);
        Assert.Equal(Color.White, r.Color);
    }

    [Fact]
    public void The_tween_belongs_to_the_sprite_and_dies_with_its_object()
    {
        using var host = new TestHost();
        var r = new GameObject("lamp").AddComponent<SpriteRenderer>();
        var tween = r.TweenFade(0f, 1f);
        Assert.True(TweenControl.IsTweening(r.GameObject));
        TweenControl.Kill(r.GameObject);
        Assert.True(tween.IsDone);
        // Killing does not jump to the end value; no frame has run, so alpha is still 1.
        Assert.Equal(1f, r.Color.A);
    }
}
