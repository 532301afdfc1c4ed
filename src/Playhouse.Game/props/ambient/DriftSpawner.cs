using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Timing;

namespace Playhouse.Game.Props;

/// <summary>
/// Things that drift across the sky by themselves (birds, clouds): now and then a copy of one of the
/// templates, drawn at random, sets off at a random height at the template's own x and drifts towards
/// the x of <see cref="box"/>, where it stays until something (the removal zone) takes it away. What is
/// taken away rests, hidden, until it sets off again as the next copy of its template: once the sky has
/// been full, nothing new is made.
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
    private readonly List<GameObject> _resting = new();

    /// <summary>The templates copies are made of.</summary>
    protected abstract List<GameObject> Templates { get; }

    /// <summary>The copies on their way, oldest first.</summary>
    protected abstract List<GameObject> Drifting { get; }

    /// <summary>Enough for any sky: more would only show a spawner set up to fill the sky faster than anything crosses it.</summary>
    private const int MostRestingPerTemplate = 40;

    public override void Start()
    {
        _due = true;
        MakeRestingCopies();
    }

    // A copy sets off at most every minDelay seconds and is in the sky no longer than it takes to drift from
    // its template to the box: that many resting copies of each template are made now, so that the sky, at
    // its busiest, never needs a new one.
    private void MakeRestingCopies()
    {
        if (box == null || speed <= 0f || minDelay <= 0f) return;
        foreach (var template in Templates)
        {
            if (!template.IsAlive()) continue;
            float seconds = MathF.Abs(box.Transform.Position.X - template.Transform.Position.X) / speed;
            int count = Math.Min(MostRestingPerTemplate, (int)MathF.Ceiling(seconds / minDelay) + 1);
            for (int i = 0; i < count; i++)
            {
                var copy = GameObject.Instantiate(template, template.Transform.Position, 0f);
                copy.Name = template.Name;
                Rest(copy);
            }
        }
    }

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

    /// <summary>Takes the copy out of the sky: it leaves the drifting list and rests, hidden, until it sets off again.</summary>
    public void Retire(GameObject copy)
    {
        Drifting.Remove(copy);
        Rest(copy);
    }

    /// <summary>Hides a copy already out of the drifting list until it sets off again.</summary>
    protected void Rest(GameObject copy)
    {
        copy.SetActive(false);
        if (!_resting.Contains(copy)) _resting.Add(copy);
    }

    /// <summary>A copy of a random template at (template x, a height from minY to maxY, 0), unturned, active, and named like its template.</summary>
    private GameObject SpawnCopy()
    {
        var templates = Templates;
        var template = templates[Rng.Range(0, templates.Count)];
        float y = Rng.Range(minY, maxY);
        var at = new Vector3(template.Transform.Position.X, y, 0f);
        var copy = TakeResting(template.Name);
        if (copy == null)
        {
            copy = GameObject.Instantiate(template, at, 0f);
            copy.Name = template.Name;
        }
        else
        {
            copy.Transform.Position = at;
            copy.Transform.Rotation = 0f;
        }
        copy.SetActive(true);
        return copy;
    }

    /// <summary>A resting copy named <paramref name="name"/> (copies are named like their templates), taken out of the rest; null when none rests.</summary>
    private GameObject? TakeResting(string name)
    {
        for (int i = _resting.Count - 1; i >= 0; i--)
        {
            var copy = _resting[i];
            if (!copy.IsAlive())
            {
                _resting.RemoveAt(i);
                continue;
            }
            if (copy.Name != name) continue;
            _resting.RemoveAt(i);
            return copy;
        }
        return null;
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
