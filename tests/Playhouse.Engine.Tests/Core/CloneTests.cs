/*
 * Checks what GameObject.Instantiate copies, what it shares and when the copy wakes. Each test
 * builds a template inside host.Build, clones it there or afterwards, and compares the two. The
 * private components hold one field for each kind of reference a clone must handle: links inside
 * the template, links to outside objects, collections, delegates and events. The rule under test
 * is that links inside the template are turned to the matching part of the copy, while links to
 * outside objects stay as they are.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Core;

public class CloneTests
{
    /// <summary>
    /// Sits on both the template's root and its slot, so that the root has a component inside its
    /// own tree to point at.
    /// </summary>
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
        /// <summary>
        /// An event can be read only within the type that declares it, so the test asks through
        /// this property.
        /// </summary>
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
            // One list holds an inside and an outside reference, so each element has to be judged
            // by itself, not the list as a whole.
            root.points.Add(outside.Transform);
            // A delegate bound to the child component; its target has to be swapped for the copy's
            // child.
            root.onTap = child.Tap;
            root.ListenToPokes(() => { });
        });

        var copy = GameObject.Instantiate(template, new Vector3(5, 0, 0));
        var copyRoot = copy.GetComponent<Holder>()!;
        var copySlot = copy.Transform.Find("Slot")!;

        Assert.Equal("Shelf(Clone)", copy.Name);
        Assert.Equal(("Furniture", 8), (copy.Tag, copy.Layer));
        // The given position places the copy's root, and the slot keeps its local offset: (5, 0,
        // 0) + (1, 2, 0).
        Assert.Equal(new Vector3(6, 2, 0), copySlot.Position);
        Assert.Same(copySlot.GameObject.GetComponent<Holder>(), copyRoot.inner);
        Assert.Same(outside, copyRoot.outside);
        Assert.Same(copySlot, copyRoot.points[0]);
        Assert.Same(outside.Transform, copyRoot.points[1]);
        // The collections must be new objects, or adding to the copy's list would change the
        // template as well.
        Assert.NotSame(template.GetComponent<Holder>()!.points, copyRoot.points);
        Assert.NotSame(template.GetComponent<Holder>()!.numbers, copyRoot.numbers);
        // Event listeners are left behind, unlike the plain delegate field onTap, which is carried
        // over.
        Assert.False(copyRoot.HasPokeListeners);
        Assert.True(copyRoot.Woken);

        copyRoot.onTap!();
        Assert.Equal(1, copyRoot.inner!.taps);
        // The tap was counted on the copy's child only, which shows that the delegate no longer
        // points into the template.
        Assert.Equal(0, template.GetComponent<Holder>()!.inner!.taps);
    }

    private sealed class Tally : Component
    {
        /// <summary>
        /// The non-default comparer matters: a copy rebuilt with the default one would treat
        /// "APPLE" and "apple" as two keys.
        /// </summary>
        public Dictionary<string, int> Counts = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<GameObject> Seen = new();
    }

    [Fact]
    public void ACopyHasItsOwnDictionariesAndSetsPointingInsideIt()
    {
        using var host = new TestHost();
        Tally original = null!;
        host.Build(_ =>
        {
            original = new GameObject("Basket").AddComponent<Tally>();
            original.Counts["apple"] = 1;
            original.Seen.Add(original.GameObject);
        });

        var copy = GameObject.Instantiate(original.GameObject).GetComponent<Tally>()!;
        copy.Counts["pear"] = 2;
        copy.Counts["APPLE"] = 5;

        Assert.Equal(new[] { "apple" }, original.Counts.Keys);
        Assert.Equal(1, original.Counts["apple"]);
        Assert.Equal(5, copy.Counts["apple"]);   // the comparer came along
        // The set holds the copy's own object, so its elements are remapped just as fields are.
        Assert.Equal(new[] { copy.GameObject }, copy.Seen);
        Assert.Equal(new[] { original.GameObject }, original.Seen);
    }

    [Fact]
    public void ACopyPlacedInsideItsOwnTemplateCopiesTheTemplateOnce()
    {
        using var host = new TestHost();
        GameObject shelf = null!;
        host.Build(_ =>
        {
            shelf = new GameObject("Shelf");
            new GameObject("Slot", shelf.Transform);
        });

        // The new parent is part of what is being copied, so the copy must not pick itself up as a
        // child and go on without end.
        var copy = GameObject.Instantiate(shelf, shelf.Transform);
        var inSlot = GameObject.Instantiate(shelf, shelf.Transform.Find("Slot"));

        Assert.Same(shelf.Transform, copy.Transform.Parent);
        Assert.Equal(new[] { "Slot" }, Names(copy.Transform));
        Assert.Equal(new[] { "Slot", "Shelf(Clone)" }, Names(shelf.Transform));
        // By now the shelf holds its slot and the first clone, so the second clone has both. It
        // hangs under the original slot, which is why the shelf's own list does not grow.
        Assert.Equal(new[] { "Slot", "Shelf(Clone)" }, Names(inSlot.Transform));
    }

    private static IEnumerable<string> Names(Transform t) => t.ChildList.Select(c => c.GameObject.Name);

    private sealed class FindsLater : Component
    {
        public GameObject? Found;
        /// <summary>
        /// Looks just once, on waking, so the result tells whether "Later" existed at that moment.
        /// </summary>
        public override void Awake() => Found = GameObject.Find("Later");
    }

    [Fact]
    public void ACopyMadeWhileASceneIsBuiltWakesWithThatScene()
    {
        using var host = new TestHost();
        FindsLater copy = null!;
        host.Build(_ =>
        {
            var template = new GameObject("Template");
            template.AddComponent<FindsLater>();
            copy = GameObject.Instantiate(template).GetComponent<FindsLater>()!;
            // Made after the clone on purpose: had the clone woken inside Instantiate, its search
            // would have found nothing.
            new GameObject("Later");
        });

        Assert.NotNull(copy.Found);
    }
}
