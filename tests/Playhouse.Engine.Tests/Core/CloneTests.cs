using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Core;

public class CloneTests
{
    private sealed class Holder : Component
    {
        public Holder? inner;
        public GameObject? outside;
        public List<Transform> points = new();
        public int[] numbers = { 1, 2 };
        public event Action? Poked;
        public Action? onTap;
        public int taps;
        public bool Woken;

        public void Tap() => taps++;
        public bool HasPokeListeners => Poked != null;
        public void ListenToPokes(Action a) => Poked += a;
        public override void Awake() => Woken = true;
    }

    [Fact]
    public void ACopyPointsInsideItselfAndKeepsOutsideReferences()
    {
        using var host = new TestHost();
        GameObject template = null!, outside = null!;
        host.Build(_ =>
        {
            outside = new GameObject("Outside");
            template = new GameObject("Shelf") { Tag = "Furniture", Layer = 8 };
            var slot = new GameObject("Slot", template.Transform);
            slot.Transform.LocalPosition = new Vector3(1, 2, 0);
            var root = template.AddComponent<Holder>();
            var child = slot.AddComponent<Holder>();
            root.inner = child;
            root.outside = outside;
            root.points.Add(slot.Transform);
            root.points.Add(outside.Transform);
            root.onTap = child.Tap;
            root.ListenToPokes(() => { });
        });

        var copy = GameObject.Instantiate(template, new Vector3(5, 0, 0));
        var copyRoot = copy.GetComponent<Holder>()!;
        var copySlot = copy.Transform.Find("Slot")!;

        Assert.Equal("Shelf(Clone)", copy.Name);
        Assert.Equal(("Furniture", 8), (copy.Tag, copy.Layer));
        Assert.Equal(new Vector3(6, 2, 0), copySlot.Position);
        Assert.Same(copySlot.GameObject.GetComponent<Holder>(), copyRoot.inner);
        Assert.Same(outside, copyRoot.outside);
        Assert.Same(copySlot, copyRoot.points[0]);
        Assert.Same(outside.Transform, copyRoot.points[1]);
        Assert.NotSame(template.GetComponent<Holder>()!.points, copyRoot.points);
        Assert.NotSame(template.GetComponent<Holder>()!.numbers, copyRoot.numbers);
        Assert.False(copyRoot.HasPokeListeners);
        Assert.True(copyRoot.Woken);

        copyRoot.onTap!();
        Assert.Equal(1, copyRoot.inner!.taps);
        Assert.Equal(0, template.GetComponent<Holder>()!.inner!.taps);
    }
}
