/*
 * Checks the rectangle SpriteRenderer.Bounds reports for combinations of pivot, scale, rotation,
 * flip and draw mode, and for a renderer with no sprite. The tests set up objects under a host and
 * read Bounds without stepping a frame, so it has to reflect the current transform and sprite
 * settings at once.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Rendering;

public class SpriteBoundsTests
{
    // sprite 2x1 at (10, 5); pivot, parent scale, own rotation, flipX -> expected x, y, w, h
    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 0f, false, 9f, 4.5f, 2f, 1f)]
    [InlineData(0f, 0f, 1f, 0f, false, 10f, 5f, 2f, 1f)]
    [InlineData(1f, 0f, 1f, 0f, false, 8f, 5f, 2f, 1f)]
    [InlineData(0f, 0f, 1f, 0f, true, 8f, 5f, 2f, 1f)]
    [InlineData(0.5f, 0.5f, 3f, 0f, false, 7f, 3.5f, 6f, 3f)]
    [InlineData(0.5f, 0.5f, 1f, 90f, false, 9.5f, 4f, 1f, 2f)]
    [InlineData(0f, 0f, 2f, 90f, false, 8f, 5f, 2f, 4f)]
    public void Bounds_cover_the_drawn_sprite(float pivotX, float pivotY, float parentScale, float rotation, bool flipX,
        float x, float y, float w, float h)
    {
        using var host = new TestHost();
        SpriteRenderer r = null!;
        // The callback has run by the time Build returns, which is why r can be used below.
        host.Build(_ =>
        {
            var parent = new GameObject("parent");
            parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
            var obj = new GameObject("sprite", parent.Transform);
            // The world position is set after parenting, so the parent's scale changes the size
            // but not the place. At scale 3 with a centred pivot, 2x1 becomes 6x3 and x is 10 - 3
            // = 7.
            obj.Transform.Position = new Vector3(10, 5, 0);
            obj.Transform.Rotation = rotation;
            r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = new Sprite("s", new Vector2(2, 1), new Vector2(pivotX, pivotY));
            r.FlipX = flipX;
        });
        // In the last row the sprite grows to 4x2 and turns 90 degrees counter-clockwise about its
        // corner pivot, so it reaches 2 to the left and 4 up: x 8, y 5, size 2x4.
        var b = r.Bounds;
        Assert.Equal(x, b.X, 4);
        Assert.Equal(y, b.Y, 4);
        Assert.Equal(w, b.Width, 4);
        Assert.Equal(h, b.Height, 4);
    }

    [Fact]
    public void Sliced_size_is_drawn_and_bounded_only_while_sliced()
    {
        using var host = new TestHost();
        var r = new GameObject("bar").AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("bar", new Vector2(4, 1));
        Assert.Equal(new Vector2(4, 1), r.Size);

        r.DrawMode = SpriteDrawMode.Sliced;
        // Until a size is set, a sliced sprite keeps the sprite's own.
        Assert.Equal(new Vector2(4, 1), r.Size);
        r.Size = new Vector2(10, 2);
        Assert.Equal(10f, r.Bounds.Width, 4);

        // Back in simple mode the width of 10 no longer counts.
        r.DrawMode = SpriteDrawMode.Simple;
        Assert.Equal(4f, r.Bounds.Width, 4);
    }

    [Fact]
    public void Without_a_sprite_bounds_are_an_empty_rectangle_at_the_position()
    {
        using var host = new TestHost();
        var r = new GameObject("none").AddComponent<SpriteRenderer>();
        r.Transform.Position = new Vector3(3, 4, 0);
        Assert.Equal(new Rect(3, 4, 0, 0), r.Bounds);
    }
}
