using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Minigames;

/// <summary>The controllers that sit on the main camera object (the runner, the clouds, the birds), found from the objects that report to them.</summary>
internal static class OnMainCamera
{
    public static T? Find<T>() where T : class
    {
        var camera = Camera.Main;
        var holder = camera != null ? camera.GameObject : GameObject.FindWithTag(GameTags.MainCamera);
        return holder?.GetComponent<T>();
    }
}
