/*
 * Checks world positions and matrices of parented transforms. Each test builds a small hierarchy
 * inside host.Build, changes it, and compares the result with matrices multiplied out by Local or
 * with positions set earlier. The cases cover parents scaled to zero, changes at each level of a
 * three-link chain, and moves between parents. Matrices are compared exactly, while positions that
 * pass through an inverse are compared by AssertNear.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void PlacingAnObjectUnderAParentScaledToZeroKeepsItUsable(float scaleX, float scaleY)
    {
        using var host = new TestHost();
        GameObject parent = null!, child = null!, loose = null!;
        host.Build(_ =>
        {
            parent = new GameObject("Popping shelf");
            parent.Transform.Position = new Vector3(1, 1, 0);
            parent.Transform.LocalRotation = 30f;
            parent.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
            child = new GameObject("Cup", parent.Transform);
            loose = new GameObject("Plate");
            loose.Transform.Position = new Vector3(4, -2, 0);
        });

        // The parent's matrix has no inverse while a scale is zero, yet this position must still
        // be remembered well enough to reappear once the scale is restored.
        child.Transform.Position = new Vector3(3, 2, 0);
        loose.Transform.SetParent(parent.Transform);
        // This point must also survive the round trip: it is converted now, under the zero scale,
        // and turned back by TransformPoint after the scale is one.
        var local = parent.Transform.InverseTransformPoint(new Vector3(2, 2, 0));

        Assert.False(float.IsNaN(local.X) || float.IsNaN(local.Y));
        parent.Transform.LocalScale = Vector3.One;   // the pop-in tween is over
        AssertNear(new Vector3(3, 2, 0), child.Transform.Position);
        AssertNear(new Vector3(4, -2, 0), loose.Transform.Position);
        AssertNear(new Vector3(2, 2, 0), parent.Transform.TransformPoint(local));
    }

    [Fact]
    public void World_matrices_are_the_library_products_of_the_local_ones_and_follow_every_change_up_the_chain()
    {
        using var host = new TestHost();
        Transform root = null!, mid = null!, leaf = null!;
        host.Build(_ =>
        {
            root = new GameObject("Shelf").Transform;
            mid = new GameObject("Box", root).Transform;
            leaf = new GameObject("Cup", mid).Transform;
        });
        // The sets include quarter and half turns, mirroring through negative scales, and a zero Y
        // scale, which makes a matrix that cannot be inverted.
        var settings = new (Vector3 position, float rotation, Vector3 scale)[]
        {
            (new Vector3(1.5f, -2.25f, 0), 0f, Vector3.One),
            (new Vector3(-3.1f, 0.7f, 1), 90f, new Vector3(2f, 0.5f, 1)),
            (new Vector3(0.3f, 4.9f, 0), 33.3f, new Vector3(-1f, 1.25f, 1)),
            (new Vector3(7f, -0.01f, -2), -170f, new Vector3(0.75f, -3f, 2)),
            (new Vector3(-0.6f, 0.6f, 0), 180f, new Vector3(1f, 0f, 1)),
        };
        var transforms = new[] { root, mid, leaf };
        for (int round = 0; round < 24; round++)
        {
            // change one link of the chain at a time, reading the leaf in between, so that each
            // change has to reach the leaf through the transforms below it; every other round only
            // moves, which leaves the turned and scaled parts of the matrices below as they were
            var t = transforms[round % 3];
            // Steps through the five sets in the order 1, 3, 0, 2, 4 while the transform cycles
            // through three, so each link meets different sets over the rounds.
            var (position, rotation, scale) = settings[(round * 2 + 1) % settings.Length];
            t.LocalPosition = position;
            if (round % 2 == 0 || round % 7 == 3)
            {
                t.LocalRotation = rotation;
                t.LocalScale = scale;
            }

            // Matrix3x2 works on row vectors, so the child stands on the left. The brackets matter
            // too: float products depend on grouping, and the exact comparison needs the parent's
            // world matrix to be formed first.
            var expected = Local(leaf) * (Local(mid) * Local(root));
            Assert.Equal(expected, leaf.WorldMatrix);
            Assert.Equal(Local(mid) * Local(root), mid.WorldMatrix);

            // placing by a world position goes through the parent's inverse, which must be the new one
            if (mid.LossyScale.X == 0 || mid.LossyScale.Y == 0) continue;
            // Changes with each round, so a position left over from an earlier round would not
            // match.
            var spot = new Vector3(round - 4.5f, 2.5f - round * 0.5f, 0);
            leaf.Position = spot;
            AssertNear(spot, leaf.Position);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_moved_to_another_parent_takes_that_parents_turn_and_scale(bool keepWorld)
    {
        using var host = new TestHost();
        Transform turned = null!, plain = null!, cup = null!;
        host.Build(_ =>
        {
            turned = new GameObject("Turned shelf").Transform;
            turned.LocalRotation = 30f;
            turned.LocalScale = new Vector3(2f, 1.5f, 1f);
            plain = new GameObject("Plain shelf").Transform;
            plain.LocalPosition = new Vector3(3f, 1f, 0f);
            cup = new GameObject("Cup", turned).Transform;
            cup.LocalPosition = new Vector3(0.5f, 0.25f, 0f);
        });
        // Reading both matrices before the move means that a value remembered from the old parent
        // would show up in the checks below.
        _ = cup.WorldMatrix;
        _ = plain.WorldMatrix;

        cup.SetParent(plain, keepWorld);
        // Holds for both values of keepWorld because Local reads the cup's local values after the
        // move, whichever of them SetParent rewrote.
        Assert.Equal(Local(cup) * plain.WorldMatrix, cup.WorldMatrix);
        cup.SetParent(turned, keepWorld);
        Assert.Equal(Local(cup) * turned.WorldMatrix, cup.WorldMatrix);
        // With no parent, the world matrix is the local one.
        cup.SetParent(null, keepWorld);
        Assert.Equal(Local(cup), cup.WorldMatrix);
    }

    /// <summary>
    /// Scales first, then turns, then moves, as row vectors apply the leftmost matrix first.
    /// Rotation is kept in degrees and converted here, and Z plays no part.
    /// </summary>
    private static Matrix3x2 Local(Transform t) =>
        Matrix3x2.CreateScale(t.LocalScale.X, t.LocalScale.Y)
        * Matrix3x2.CreateRotation(t.LocalRotation * Mathf.Deg2Rad)
        * Matrix3x2.CreateTranslation(t.LocalPosition.X, t.LocalPosition.Y);

    /// <summary>
    /// A NaN in either vector fails as well, since a comparison with NaN is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
