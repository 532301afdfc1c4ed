/*
 * Pins down the order in which the engine calls component hooks and when objects come and go.
 * Recorder components write lines such as "Parent.Awake" into a shared journal, and the tests
 * compare it after building a scene, switching objects on and off, or stepping frames. Hooks wait
 * until host.Build has finished, whereas objects made in a running scene wake at once and get
 * Start on the next frame. Many tests clear the journal between stages, so each list shows only
 * what the last action caused.
 */
using Playhouse.Engine;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The journal is set after the component is added, which works because the callers are inside
    /// host.Build, where no hook has run yet.
    /// </summary>
    private static Recorder Add(GameObject o, List<string> journal)
    {
        var r = o.AddComponent<Recorder>();
        r.Journal = journal;
        return r;
    }

    private sealed class FindsSibling : Component
    {
        public GameObject? Found;
        public override void Awake() => Found = GameObject.Find("Later");
    }

    [Fact]
    public void SceneLoadWakesEveryObjectInSceneOrderThenStartsBeforeTheFirstUpdate()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        FindsSibling? finder = null;
        host.Build(_ =>
        {
            var parent = new GameObject("Parent");
            Add(parent, journal);
            // Sits on the first object to wake and looks for the last one made, so it succeeds
            // only if the whole scene exists before the first Awake.
            finder = parent.AddComponent<FindsSibling>();
            var child = new GameObject("Child", parent.Transform);
            Add(child, journal);
            new GameObject("Later");
            Assert.Empty(journal); // nothing runs while the scene is being built
        });

        // Awake and OnEnable come in pairs, object by object with the parent first; SceneLoaded
        // follows only when all have woken.
        Assert.Equal(new[] { "Parent.Awake", "Parent.OnEnable", "Child.Awake", "Child.OnEnable", "Parent.SceneLoaded", "Child.SceneLoaded" }, journal);
        Assert.NotNull(finder!.Found);

        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "Parent.Start", "Child.Start", "Parent.Update", "Child.Update" }, journal);
    }

    [Fact]
    public void ActivationCascadesThroughChildrenAndWakesLateObjectsOnce()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        GameObject parent = null!, child = null!;
        Recorder disabled = null!;
        host.Build(_ =>
        {
            parent = new GameObject("Parent");
            child = new GameObject("Child", parent.Transform);
            Add(child, journal);
            disabled = Add(new GameObject("Off", child.Transform), journal);
            disabled.Enabled = false;
            // Switched off before the scene wakes, so nothing beneath it gets even an Awake.
            parent.SetActive(false);
        });
        Assert.Empty(journal);

        parent.SetActive(true);
        // A disabled component on an active object still gets Awake, but no OnEnable.
        Assert.Equal(new[] { "Child.Awake", "Child.OnEnable", "Off.Awake" }, journal);

        journal.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        // Awake is not repeated on the second activation, and the disabled component hears nothing
        // in either direction.
        Assert.Equal(new[] { "Child.OnDisable", "Child.OnEnable" }, journal);

        journal.Clear();
        disabled.Enabled = true;
        host.Step();
        // No frame has been stepped until now, so Child's Start is still due and comes in the same
        // frame as Off's. Both Starts come before either Update.
        Assert.Equal(new[] { "Off.OnEnable", "Child.Start", "Off.Start", "Child.Update", "Off.Update" }, journal);
    }

    private sealed class Spawner : Component
    {
        public List<string> Journal = null!;
        /// <summary>
        /// Limits the spawning to one object, so the second frame's journal holds only that
        /// object's Start and Update.
        /// </summary>
        private bool _done;

        public override void Update()
        {
            if (_done) return;
            _done = true;
            // The recorder gets its journal before it is added, because here AddComponent runs
            // Awake and OnEnable straight away.
            new GameObject("Spawned").AddComponent(new Recorder { Journal = Journal });
        }
    }

    [Fact]
    public void ComponentsCreatedDuringAFrameStartOnTheNextFrame()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.Build(_ => new GameObject("Spawner").AddComponent<Spawner>().Journal = journal);

        host.Step();
        Assert.Equal(new[] { "Spawned.Awake", "Spawned.OnEnable" }, journal);
        journal.Clear();
        host.Step();
        Assert.Equal(new[] { "Spawned.Start", "Spawned.Update" }, journal);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameAndSceneChangesKeepPersistentObjects()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        GameObject doomed = null!, kept = null!;
        host.Build(_ =>
        {
            doomed = new GameObject("Doomed");
            Add(doomed, journal);
            kept = new GameObject("Kept");
            Add(kept, journal);
            Add(new GameObject("Ordinary"), journal);
        });
        GameObject.DontDestroyOnLoad(kept);
        host.Step();

        journal.Clear();
        GameObject.Destroy(doomed);
        // Destroy only marks the object; it stays usable until the coming frame ends.
        Assert.False(doomed.IsDestroyed);
        host.Step();
        Assert.True(doomed.IsDestroyed);
        Assert.Contains("Doomed.OnDestroy", journal);
        Assert.Null(host.Engine.Scenes.Find("Doomed", includeInactive: true));

        // LoadScene goes by name, so the scene is registered first. The change is checked after
        // the next step.
        host.Engine.Scenes.Register("Next", _ => new GameObject("Fresh"));
        journal.Clear();
        host.Engine.Scenes.LoadScene("Next");
        host.Step();
        Assert.Equal("Next", host.ActiveScene.Name);
        Assert.Contains("Ordinary.OnDestroy", journal);
        Assert.DoesNotContain("Kept.OnDestroy", journal);
        // An object that is kept across the change is told about the new scene too, though it does
        // not wake again for it.
        Assert.Contains("Kept.SceneLoaded", journal);
        Assert.NotNull(GameObject.Find("Kept"));
        Assert.NotNull(GameObject.Find("Fresh"));
    }

    private sealed class Thrower : Component
    {
        public int Updates;
        public override void Update()
        {
            // Counted before the throw, so the test can see that the hook is called again on later
            // frames.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void AThrowingHookIsRecordedAndTheFrameGoesOn()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        Thrower thrower = null!;
        host.Build(_ =>
        {
            thrower = new GameObject("Bad").AddComponent<Thrower>();
            // Made after the throwing object, so its Update comes later in the same frame and
            // would be lost if the exception ended the frame.
            Add(new GameObject("Good"), journal);
        });
        host.Step(3);
        Assert.Equal(3, thrower.Updates);
        Assert.Equal(3, journal.Count(j => j == "Good.Update"));
        // One error for each of the three frames: repeated failures are not merged, and the
        // component is not switched off.
        Assert.Equal(3, host.Errors.Count);
        Assert.Contains("boom", host.Errors[0]);
    }

    private sealed class PuffOnDestroy : Component
    {
        /// <summary>
        /// Static so that the test can reach the puffs after their maker is gone. It outlives a
        /// test, so it is cleared before use.
        /// </summary>
        public static readonly List<GameObject> Puffs = new();

        public override void OnDestroy()
        {
            // Creates an object while its scene is being torn down, when it could slip past the
            // unloading and stay behind in the next scene.
            var puff = new GameObject("Puff");
            puff.AddComponent<Playhouse.Engine.Rendering.SpriteRenderer>().Sprite = new Playhouse.Engine.Rendering.Sprite("puff", System.Numerics.Vector2.One);
            Puffs.Add(puff);
        }
    }

    [Fact]
    public void ObjectsMadeWhileASceneIsUnloadedLeaveWithIt()
    {
        using var host = new TestHost();
        PuffOnDestroy.Puffs.Clear();
        host.Build(_ =>
        {
            var toy = new GameObject("Toy");
            toy.AddComponent<PuffOnDestroy>();
        }, "Kitchen");

        // Building the second scene unloads "Kitchen", which destroys the toy and so makes the
        // puff.
        host.Build(_ => new GameObject("Bed"), "Bedroom");

        var puff = Assert.Single(PuffOnDestroy.Puffs);
        Assert.True(puff.IsDestroyed);
        // Bed has no renderer, so any drawable left would be the puff's sprite.
        Assert.Equal(0, host.Engine.Rendering.DrawableCount);
        Assert.Null(host.Find("Puff"));
    }
}
