using Playhouse.Engine;
using Playhouse.Engine.UI;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// A word or icon drawn on a button: it keeps to the button picture's transparency, so that a button the
/// input blocker makes invisible takes its label with it.
/// </summary>
public sealed class ButtonFace : Component
{
    public UIImage? buttonImage;

    private UIGraphic? _face;
    private float _ownAlpha = 1f;
    private float _applied = -1f;

    public override void Awake()
    {
        _face = GetComponent<UIGraphic>();
        if (_face != null) _ownAlpha = _face.Color.A;
    }

    public override void LateUpdate()
    {
        if (_face == null || buttonImage == null) return;
        float alpha = buttonImage.Color.A;
        if (alpha == _applied) return;
        _applied = alpha;
        _face.Color = _face.Color.WithAlpha(_ownAlpha * alpha);
    }
}
