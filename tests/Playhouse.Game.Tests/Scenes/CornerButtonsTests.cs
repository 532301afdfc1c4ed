using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>
/// The buttons that stay on screen in every room (the door, the games sign, the gear, the coin counter and
/// the character bar's button) hide nothing a child can take, tap or must see, wherever the view is turned.
/// </summary>
public sealed class CornerButtonsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-corners-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    private static readonly string[] AlwaysOn =
        { "Door To Selection", "Sign To Minigames", "Settings Button", "CoinCounter", "CharacterButton" };

    public static TheoryData<string> Rooms() => new()
    {
        "3. Castle Scene", "4. Stable Scene", "5. Bedroom Scene", "6. Orchastra Scene",
        "7. Little Mermaid Room Scene", "8. Ship Scene", "9. Island Scene",
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void NoThingToTakeOrTapOrPadlock_SitsUnderAnAlwaysOnButton_WithTheViewTurnedAsFarAwayAsItGoes(string scene)
    {
        using var host = ShellHost.Create(out _, _data);
        host.Load(scene);
        host.Step(10);
        var buttons = AlwaysOn.Select(name => host.Get(name).GetComponent<UIRect>()!.ScreenRect).ToList();
        var camera = Camera.Main!;
        var pan = camera.GetComponent<CameraController>()!;

        var problems = new List<string>();
        foreach (var thing in Seen(host))
        {
            if (PictureOf(thing) is not { } box) continue;
            // curtains and pull cords hang from the ceiling: their tops may go behind a button, their lower parts are touched
            if (box.YMax > camera.ViewRect.YMax - CeilingBand) continue;
            foreach (var button in buttons)
            {
                // a button on the right is farthest from a thing with the view turned right to its end, one on the left with it turned left
                float x = button.Center.X > Camera.ScreenWidth / 2f ? pan.maximum_CameraX : pan.minimum_CameraX;
                camera.Transform.Position = new Vector3(x, camera.Transform.Position.Y, camera.Transform.Position.Z);
                var onScreen = Rect.FromMinMax(host.WorldToScreen(new Vector3(box.Min, 0f)), host.WorldToScreen(new Vector3(box.Max, 0f)));
                if (onScreen.Overlaps(button)) problems.Add($"{thing.Name} at {box.Min}-{box.Max} is under the button at {button.Min}-{button.Max}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private const float CeilingBand = 0.5f;

    /// <summary>The thing's own picture, or the pictures it carries when it has none (a fish that turns round); null for a bare touch zone.</summary>
    private static Rect? PictureOf(GameObject thing)
    {
        if (thing.GetComponent<SpriteRenderer>() is { } own) return own.Bounds;
        var carried = thing.GetComponentsInChildren<SpriteRenderer>(includeInactive: false).Select(s => s.Bounds).ToList();
        return carried.Count == 0 ? null : carried.Aggregate((a, b) => a.Encapsulate(b));
    }

    /// <summary>What a child takes (things and characters out on the floor), taps (props) or must see (padlocks).</summary>
    private static IEnumerable<GameObject> Seen(TestHost host)
    {
        var scenes = host.Engine.Scenes;
        var things = scenes.FindObjectsOfType<Interactable>(includeInactive: false).Select(i => i.GameObject);
        var props = scenes.FindObjectsOfType<Collider2D>(includeInactive: false)
            .Where(c => c.Enabled && c.GameObject.GetComponents<Component>().Any(k => k.GetType().Namespace == typeof(LockerObject).Namespace))
            .Select(c => c.GameObject);
        var padlocks = scenes.FindObjectsOfType<LockScript>(includeInactive: false).Select(l => l.GameObject);
        return things.Concat(props).Concat(padlocks).Distinct()
            .Where(o => o.GetComponentInParent<Canvas>() == null && o.GetComponentInParent<CharacterBarController>() == null);
    }
}
