using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Characters;

/// <summary>
/// A draggable object tied by a thread to a fixed anchor (a balloon on a string): the thread is drawn
/// from the anchor to the object, the item mover keeps the object inside its rectangle while dragged,
/// and let go it settles on an accepting area or springs back to where it hangs.
/// </summary>
public sealed class AttacherObjects : Interactable, IThreadTied
{
    public const string LogAttacherInsideArea = "Attacher Object is dragged inside an area ";
    public const float SpringBackSeconds = 0.25f;
    public const float RestingAngle = -160f;

    private const float ReleaseCircleFactor = 0.25f;

    // ---- scene data ----
    public Transform? startingStaticPoint;
    public Transform? endingMovingPoint;
    public GameObject? ThreadPrefab;
    public Color threadColor = Color.Hex("#4A3B52");
    public float threadWidth = 0.03f;
    public float minX, maxX, minY, maxY;

    // ---- set at run time ----
    public GameObject? thread;
    public ThreadRenderer? threadUsing;
    public Transform? endPoint;
    public Vector3 initialPosition;

    public float ThreadMinX => minX;
    public float ThreadMaxX => maxX;
    public float ThreadMinY => minY;
    public float ThreadMaxY => maxY;

    // One copy of the thread serves the object for its whole life: made on the first enabling, hidden
    // while the object is switched off and removed with it, so switching rooms' objects on and off
    // never piles up threads.
    public override void OnEnable()
    {
        if (!thread.IsAlive())
        {
            if (ThreadPrefab == null)
            {
                Log.Warning($"{Name} has no thread to draw");
                return;
            }
            thread = GameObject.Instantiate(ThreadPrefab);
            threadUsing = thread.GetComponent<ThreadRenderer>();
            StyleLine(thread.GetComponent<LineRenderer>());
        }
        thread!.SetActive(true);

        var points = threadUsing?.arrayOfThreadPoints;
        if (points == null || points.Count == 0) return;
        if (startingStaticPoint != null) points[0].Position = startingStaticPoint.Position;
        endPoint = points[^1];
    }

    public override void OnDisable()
    {
        if (thread.IsAlive()) thread!.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (thread.IsAlive()) GameObject.Destroy(thread);
    }

    private void StyleLine(LineRenderer? line)
    {
        if (line == null) return;
        var colour = threadColor.WithAlpha(1f);
        line.StartColor = colour;
        line.EndColor = colour;
        line.StartWidth = threadWidth;
        line.EndWidth = threadWidth;
    }

    public override void Start()
    {
        base.Start();
        initialPosition = Transform.LocalPosition;
    }

    public override void Update()
    {
        if (endingMovingPoint != null && endPoint != null) endPoint.Position = endingMovingPoint.Position;
    }

    public void SetThreadSortingLayer(string sortingLayer)
    {
        var line = thread.IsAlive() ? thread!.GetComponent<LineRenderer>() : null;
        if (line != null) line.SortingLayerName = sortingLayer;
    }

    /// <summary>Puts the line of every thread in the room on <paramref name="sortingLayer"/>.</summary>
    public static void SetEveryThreadLayer(string sortingLayer)
    {
        foreach (var t in GameObject.FindGameObjectsWithTag(CharacterTags.Thread))
        {
            var line = t.GetComponent<LineRenderer>();
            if (line != null) line.SortingLayerName = sortingLayer;
        }
    }

    /// <summary>Settles on an accepting area around the release point, or springs back.</summary>
    public override void InteractedWith()
    {
        var own = GetComponent<SpriteRenderer>();
        float radius = (own != null ? own.Bounds.Width : boundsArea) * ReleaseCircleFactor;
        var p = Transform.Position;
        using (var lease = ListPool<Collider2D>.Rent(out var circle))
        {
            Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), radius, circle);
            foreach (var c in circle)
            {
                var area = c.GameObject.GetComponent<PlacingObjectData>();
                int index = arrayOfAreasToCollideWith.IndexOf(c);
                if (area == null || index < 0) continue;
                Log.Info(LogAttacherInsideArea + c.GameObject.Name);
                if (TryRestOn(area, index)) return;
            }
        }
        ResetAttacherObject();
    }

    private bool TryRestOn(PlacingObjectData area, int index)
    {
        if (!area.HasPoints)
        {
            Transform.SetParent(area.Transform, true);
            Transform.LocalScale = originalScale;
            PlayARandomPlaceOrItemSound(area.arrayOfObjectPlacedSounds, area.isLoopType, area.myAudioSource);
            ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, SortingLayerNames.DefaultLayer);
            return true;
        }

        int point = FindNearestAvailableChildPointInArea(index);
        if (point == -1) return false;
        var target = area.arrayOfPoints[point];
        PlayARandomPlaceOrItemSound(area.arrayOfObjectPlacedSounds, area.isLoopType, area.myAudioSource);
        Transform.SetParent(target, true);
        Transform.LocalScale = originalScale;
        ChangeMySortingOrderAccordingToPlace(area.getSortingOrderToPlace, SortingLayerNames.DefaultLayer);
        Transform.TweenRotate(RestingAngle, SpringBackSeconds);
        Transform.TweenMove(target.Position, SpringBackSeconds).OnComplete(() => area.PlayObjectPlacedEvent(target));
        return true;
    }

    /// <summary>Springs back to where the object hangs, under its first parent.</summary>
    public void ResetAttacherObject()
    {
        ChangeMySortingOrderAccordingToPlace(initSortingOrder, SortingLayerNames.DefaultLayer);
        Transform.SetParent(initParent, true);
        Transform.LocalScale = originalScale;
        Transform.LocalRotation = originalRotation;
        Transform.TweenLocalMove(initialPosition, SpringBackSeconds)
            .OnComplete(() => SetEveryThreadLayer(SortingLayerNames.DefaultLayer));
    }
}
