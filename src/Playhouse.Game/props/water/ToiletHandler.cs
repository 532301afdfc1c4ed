using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// The toilet: while someone sits on it (an object placed on the placement area of its own object)
/// its seat cannot be tapped; once the seat's point is empty again the seat answers taps again.
/// </summary>
public sealed class ToiletHandler : Component
{
    public GameObject? toiletSeat;

    private GameObject? tmp;
    private bool check;
    private Transform? _seatPoint;
    private PlacingObjectData? _area;

    /// <summary>The object sitting on the toilet, or null.</summary>
    public GameObject? Sitter => tmp;

    public bool IsTaken => check;

    public override void OnEnable()
    {
        _area = GetComponent<PlacingObjectData>();
        if (_area != null) _area.OnObjectPlaced += OnObjectPlaced;
    }

    public override void OnDisable()
    {
        if (_area != null) _area.OnObjectPlaced -= OnObjectPlaced;
    }

    public void OnObjectPlaced(Transform point)
    {
        if (point.ChildCount == 0) return;
        tmp = point.GetChild(0).GameObject;
        _seatPoint = point;
        SetSeatTappable(false);
        check = true;
    }

    public override void Update()
    {
        if (!check) return;
        var point = _seatPoint ?? (Transform.ChildCount > 0 ? Transform.GetChild(0) : null);
        if (point != null && point.ChildCount > 0) return;
        tmp = null;
        _seatPoint = null;
        SetSeatTappable(true);
        check = false;
    }

    private void SetSeatTappable(bool tappable)
    {
        var collider = toiletSeat != null ? toiletSeat.GetComponent<Collider2D>() : null;
        if (collider != null) collider.Enabled = tappable;
    }
}
