using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Tests.Core;

internal static class UiFixture
{
    /// <summary>A screen-space canvas with a 400 x 400 px image (a raycast target) in the middle of the screen.</summary>
    public static GameObject CentreButton()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = new GameObject("Button", canvas.Transform);
        button.AddComponent<UIRect>().SizeDelta = new Vector2(400, 400);
        button.AddComponent<UIImage>();
        return button;
    }

    public static readonly Vector2 ScreenCentre = new(960, 540);
}
