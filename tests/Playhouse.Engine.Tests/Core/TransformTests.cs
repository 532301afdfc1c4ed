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

        child.Transform.Position = new Vector3(3, 2, 0);
        loose.Transform.SetParent(parent.Transform);
        var local = parent.Transform.InverseTransformPoint(new Vector3(2, 2, 0));

        Assert.False(float.IsNaN(local.X) || float.IsNaN(local.Y));
        parent.Transform.LocalScale = Vector3.One;   // the pop-in tween is over
        AssertNear(new Vector3(3, 2, 0), child.Transform.Position);
        AssertNear(new Vector3(4, -2, 0), loose.Transform.Position);
        AssertNear(new Vector3(2, 2, 0), parent.Transform.TransformPoint(local));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
