using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Timing;

namespace Playhouse.Game.Props;

/// <summary>
/// Things that drift across the sky by themselves (birds, clouds): now and then a copy of one of the
/// templates, drawn at random, sets off at a random height at the template's own x and drifts towards
/// the x of <see cref="box"/>, where it stays until something (the removal zone) takes it away.
/// </summary>
public abstract class DriftSpawner : Component
{
    public float minDelay;
    public float maxDelay;
    public float minY;
    public float maxY;
    public GameObject? box;
    public float speed;

    private bool _due;
    private bool _waiting;
    private float _nextIn;

    /// <summary>The templates copies are made of.</summary>
    protected abstract List<GameObject> Templates { get; }

    /// <summary>The copies on their way, oldest first.</summary>
    protected abstract List<GameObject> Drifting { get; }

    public override void Start() => _due = true;

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (_waiting)
        {
            _nextIn -= dt;
            if (_nextIn <= 0f) NextIsDue();
        }
        if (_due && Templates.Count > 0)
        {
            _due = false;
            Drifting.Add(SpawnCopy());
            _nextIn = Rng.Range(minDelay, maxDelay);
            _waiting = true;
        }
        if (box != null) MoveAll(box.Transform.Position.X, speed * dt);
    }

    /// <summary>The wait between two copies is over: the next one sets off.</summary>
    private void NextIsDue()
    {
        _waiting = false;
        _due = true;
    }

    /// <summary>A copy of a random template at (template x, a height from minY to maxY, 0), unturned, active, and named like its template.</summary>
    private GameObject SpawnCopy()
    {
        var templates = Templates;
        var template = templates[Rng.Range(0, templates.Count)];
        float y = Rng.Range(minY, maxY);
        var copy = GameObject.Instantiate(template, new Vector3(template.Transform.Position.X, y, 0f), 0f);
        copy.Name = template.Name;
        copy.SetActive(true);
        return copy;
    }

    // Copies destroyed by something else leave the list.
    private void MoveAll(float x, float step)
    {
        var drifting = Drifting;
        for (int i = drifting.Count - 1; i >= 0; i--)
        {
            var obj = drifting[i];
            if (!obj.IsAlive())
            {
                drifting.RemoveAt(i);
                continue;
            }
            var p = obj.Transform.Position;
            var target = new Vector3(x, p.Y, 0f);
            var d = target - p;
            float length = d.Length();
            obj.Transform.Position = length <= step ? target : p + d / length * step;
        }
    }
}
