using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Props;

namespace Playhouse.Game.Minigames;

/// <summary>
/// Clouds drifting across the sky (<see cref="clouds"/>, oldest first, made from
/// <see cref="cloudsToInstantiate"/>); the removal zone takes them away. Sits on the main camera
/// object of a scene that shows clouds. A cloud taken away rests until it sets off again.
/// </summary>
public sealed class CloudAnimation : DriftSpawner
{
    public List<GameObject> cloudsToInstantiate = new();
    public List<GameObject> clouds = new();

    private bool _hasRemovalZone;

    protected override List<GameObject> Templates => cloudsToInstantiate;
    protected override List<GameObject> Drifting => clouds;

    public override void Start()
    {
        base.Start();
        _hasRemovalZone = GameObject.FindObjectOfType<DestroyCloudsScript>(includeInactive: true) != null;
    }

    public override void Update()
    {
        base.Update();
        if (!_hasRemovalZone) RemoveCloudsOutOfView();
    }

    // Without a removal zone the clouds would gather where they stop, out of sight, for as long as the
    // scene lasts: a cloud is taken away once it has drifted out of the view on its way.
    private void RemoveCloudsOutOfView()
    {
        var camera = Camera.Main;
        if (camera == null || !box.IsAlive()) return;
        var view = camera.ViewRect;
        float endX = box!.Transform.Position.X;
        for (int i = clouds.Count - 1; i >= 0; i--)
        {
            var cloud = clouds[i];
            if (!cloud.IsAlive()) continue;
            var renderer = cloud.GetComponent<SpriteRenderer>();
            var p = cloud.Transform.Position;
            var extent = renderer != null ? renderer.Bounds : new Rect(p.X, p.Y, 0f, 0f);
            bool gone = endX < p.X ? extent.XMax < view.XMin
                : endX > p.X ? extent.XMin > view.XMax
                : !extent.Overlaps(view);
            if (!gone) continue;
            clouds.RemoveAt(i);
            Rest(cloud);
        }
    }
}
