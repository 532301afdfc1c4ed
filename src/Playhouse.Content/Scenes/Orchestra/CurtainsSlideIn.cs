using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Tweens;

namespace Playhouse.Content.Scenes.Orchestra;

/// <summary>The drawn curtains slide in from the sides of the stage each time they are drawn.</summary>
public sealed class CurtainsSlideIn : Component
{
    public List<Transform> halves = new();
    private readonly List<float> _closedX = new();

    public override void OnEnable()
    {
        if (_closedX.Count == 0) foreach (var h in halves) _closedX.Add(h.LocalPosition.X);
        for (int i = 0; i < halves.Count; i++)
        {
            var half = halves[i];
            Tweens.Kill(half.GameObject);
            var p = half.LocalPosition;
            half.LocalPosition = new Vector3(_closedX[i] * 2.2f, p.Y, p.Z);
            half.TweenLocalMoveX(_closedX[i], 0.7f).SetEase(Ease.OutCubic);
        }
    }
}
