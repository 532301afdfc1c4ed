namespace Playhouse.Engine.Physics;

/// <summary>
/// Finds overlapping collider pairs once per frame, where at least one side belongs to a simulated
/// rigidbody, and reports the pairs that began or ended overlapping since the last frame: first every
/// ended contact (in the order the contacts began), then every new one (in detection order). A pair
/// with a trigger on either side reports OnTriggerEnter2D/Stay2D/Exit2D, any other pair OnCollisionEnter2D/Stay2D/Exit2D,
/// to the enabled components of both colliders' objects and, when the rigidbody sits on another
/// object (an ancestor), to that object's components too.
/// A collider that is disabled, deactivated or destroyed ends its contacts: the exit is reported on
/// the next frame to the side that still exists (a destroyed side gets nothing).
/// </summary>
internal sealed class ContactTracker
{
    private struct Contact
    {
        public Collider2D A, B;
        public Rigidbody2D? BodyA, BodyB;
        public long Key;
        public bool Trigger;
    }

    private readonly GameEngine _engine;
    private readonly PhysicsWorld _world;
    private List<Contact> _current = new();
    private List<Contact> _next = new();
    private HashSet<long> _currentKeys = new();
    private HashSet<long> _nextKeys = new();
    private readonly List<Collider2D> _bodyColliders = new();
    private readonly List<Rigidbody2D> _bodyOfCollider = new();
    private readonly List<Collider2D> _walk = new();
    private readonly List<int> _near = new();

    public ContactTracker(GameEngine engine, PhysicsWorld world)
    {
        _engine = engine;
        _world = world;
    }

    public void Step()
    {
        var bodies = _world.Bodies;
        if (bodies.Count == 0 && _current.Count == 0) return;
        GatherBodyColliders(bodies);
        FindPairs();
        Report();
        (_current, _next) = (_next, _current);
        (_currentKeys, _nextKeys) = (_nextKeys, _currentKeys);
        _next.Clear();
        _nextKeys.Clear();
    }

    private void GatherBodyColliders(IReadOnlyList<Rigidbody2D> bodies)
    {
        _bodyColliders.Clear();
        _bodyOfCollider.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.Simulated) continue;
            _walk.Clear();
            body.GameObject.GetComponentsInChildren(_walk);
            for (int k = 0; k < _walk.Count; k++)
            {
                var c = _walk[k];
                if (c.World == _world && NearestBody(c) == body)
                {
                    _bodyColliders.Add(c);
                    _bodyOfCollider.Add(body);
                }
            }
        }
        _walk.Clear();
    }

    /// <summary>The rigidbody a collider moves with: the nearest one on its object or an ancestor.</summary>
    private static Rigidbody2D? NearestBody(Collider2D c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && !rb.IsDestroyed) return rb;
        }
        return null;
    }

    private void FindPairs()
    {
        _world.Sync();
        var all = _world.Colliders;
        var bounds = _world.ColliderBounds;
        for (int i = 0; i < _bodyColliders.Count; i++)
        {
            var a = _bodyColliders[i];
            var bodyA = _bodyOfCollider[i];
            var boundsA = bounds[a.WorldIndex];
            bool near = _world.TryCollectNear(boundsA, _near);
            int n = near ? _near.Count : all.Length;
            for (int k = 0; k < n; k++)
            {
                int j = near ? _near[k] : k;
                if (!boundsA.Overlaps(bounds[j])) continue;
                var b = all[j]!;
                if (b == a) continue;
                long key = a.Serial < b.Serial ? ((long)a.Serial << 32) | (uint)b.Serial : ((long)b.Serial << 32) | (uint)a.Serial;
                if (_nextKeys.Contains(key)) continue;
                var bodyB = NearestBody(b);
                if (bodyB == bodyA) continue;
                if (!a.TestShape(b)) continue;
                _nextKeys.Add(key);
                _next.Add(new Contact
                {
                    A = a, B = b, BodyA = bodyA, BodyB = bodyB is { Simulated: true } ? bodyB : null, Key = key,
                    Trigger = a.IsTrigger || b.IsTrigger,
                });
            }
        }
    }

    private void Report()
    {
        for (int i = 0; i < _current.Count; i++)
        {
            var c = _current[i];
            if (!_nextKeys.Contains(c.Key)) Send(c, ContactEvent.Exit);
        }
        for (int i = 0; i < _next.Count; i++)
        {
            var c = _next[i];
            Send(c, _currentKeys.Contains(c.Key) ? ContactEvent.Stay : ContactEvent.Enter);
        }
    }

    private enum ContactEvent { Enter, Stay, Exit }

    private void Send(in Contact c, ContactEvent e)
    {
        SendTo(c.A.GameObject, c.B, c.Trigger, e);
        if (c.BodyA != null && c.BodyA.GameObject != c.A.GameObject) SendTo(c.BodyA.GameObject, c.B, c.Trigger, e);
        SendTo(c.B.GameObject, c.A, c.Trigger, e);
        if (c.BodyB != null && c.BodyB.GameObject != c.B.GameObject) SendTo(c.BodyB.GameObject, c.A, c.Trigger, e);
    }

    private void SendTo(GameObject obj, Collider2D other, bool trigger, ContactEvent e)
    {
        if (obj.IsDestroyed) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp.IsDestroyed || !comp.Enabled || !HookInfo.For(comp.GetType()).HasContacts) continue;
            try
            {
                switch (e)
                {
                    case ContactEvent.Enter when trigger: comp.OnTriggerEnter2D(other); break;
                    case ContactEvent.Stay when trigger: comp.OnTriggerStay2D(other); break;
                    case ContactEvent.Exit when trigger: comp.OnTriggerExit2D(other); break;
                    case ContactEvent.Enter: comp.OnCollisionEnter2D(other); break;
                    case ContactEvent.Stay: comp.OnCollisionStay2D(other); break;
                    case ContactEvent.Exit: comp.OnCollisionExit2D(other); break;
                }
            }
            catch (Exception ex) { _engine.ReportException(ex, $"contact hook of {comp}"); }
        }
    }
}
