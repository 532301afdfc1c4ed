using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Economy;

/// <summary>
/// The coin counter's little flourish when a coin reaches it: the counter bumps and a ring of sparkles
/// bursts from it and fades. The sparkles are the object's children, laid out at their burst's end.
/// </summary>
public sealed class CounterSparkle : Component
{
    public const float Seconds = 0.35f;
    private const float BumpScale = 1.12f;

    /// <summary>What bumps (the whole counter).</summary>
    public Transform? bump;
    public List<UIImage> sparkles = new();

    private readonly List<Vector3> _ends = new();
    private Vector3 _restScale = Vector3.One;

    public override void Awake()
    {
        if (bump != null) _restScale = bump.LocalScale;
        _ends.Clear();
        foreach (var s in sparkles)
        {
            _ends.Add(s != null ? s.Transform.LocalPosition : Vector3.Zero);
            if (s != null) s.Color = s.Color.WithAlpha(0f);
        }
    }

    public void Play()
    {
        if (bump != null)
        {
            Tweens.Kill(bump);
            bump.LocalScale = _restScale * BumpScale;
            bump.TweenScale(_restScale, Seconds).SetEase(Ease.OutBack);
        }
        for (int i = 0; i < sparkles.Count; i++)
        {
            var s = sparkles[i];
            if (!s.IsAlive()) continue;
            Tweens.Kill(s.GameObject);
            s.Transform.LocalPosition = _ends[i] * 0.3f;
            s.Transform.LocalScale = Vector3.One * 0.4f;
            s.Color = s.Color.WithAlpha(1f);
            s.Transform.TweenLocalMove(_ends[i], Seconds).SetEase(Ease.OutQuad);
            s.Transform.TweenScale(1f, Seconds * 0.5f);
            s.TweenFade(0f, Seconds).SetEase(Ease.InQuad);
        }
    }
}
