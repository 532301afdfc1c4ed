/*
 * Checks which UI element a pointer hits, when a button click fires, how a held button looks, what
 * the UI hands to the draw list, and that copied buttons call their own listeners. Scenes are made
 * inside host.Build from the Canvas and Button helpers or by hand, then driven through the host's
 * pointer calls. The UI has its centre at (960, 540), and the expected coordinates derive from
 * that point. Pointer changes are followed by a Step before the tests look at their effect, except
 * for Tap, which is checked directly.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.UITests;

public class UIPointerTests
{
    /// <summary>
    /// Creates an object whose canvas is ranked by the given order; a higher order is drawn later
    /// and is hit first.
    /// </summary>
    private static GameObject Canvas(string name, int order)
    {
        var obj = new GameObject(name);
        obj.AddComponent<Canvas>().SortOrder = order;
        return obj;
    }

    /// <summary>A 200x200 button centred at <paramref name="x"/>, 540 whose clicks write its name.</summary>
    private static UIButton Button(GameObject canvas, string name, float x, List<string> clicks)
    {
        var obj = new GameObject(name, canvas.Transform);
        var rect = obj.AddComponent<UIRect>();
        rect.SizeDelta = new(200, 200);
        // The anchored position counts from the centre of the canvas, so 960 is taken off: x = 500
        // becomes -460.
        rect.AnchoredPosition = new(x - 960, 0);
        // The image gives the pointer something to hit and is also what the pressed look tints.
        obj.AddComponent<UIImage>();
        var button = obj.AddComponent<UIButton>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void Topmost_target_wins_by_canvas_order_then_hierarchy()
    {
        using var host = new TestHost();
        var clicks = new List<string>();
        host.Build(_ =>
        {
            var popup = Canvas("Popup", 10);
            var room = Canvas("Room", 0);    // enabled later but drawn below
            Button(room, "under", 960, clicks);
            Button(popup, "first", 960, clicks);
            Button(popup, "second", 1000, clicks);
        });
        var ui = host.Engine.UI;
        // All three buttons cover x = 980. The popup's order beats the room's, and within the
        // popup the later sibling "second" beats "first".
        Assert.Equal("second", ui.RaycastTarget(new Vector2(980, 540))!.Name);
        // "second" spans 900 to 1100, so 880 misses it and falls to "first", which spans 860 to
        // 1060.
        Assert.Equal("first", ui.RaycastTarget(new Vector2(880, 540))!.Name);

        host.Get("Popup").SetActive(false);
        // An inactive canvas no longer takes hits, so the button beneath it is reached.
        Assert.Equal("under", ui.RaycastTarget(new Vector2(980, 540))!.Name);
        Assert.Null(ui.RaycastTarget(new Vector2(100, 100)));

        host.Tap(new Vector2(980, 540));
        Assert.Equal(new[] { "under" }, clicks);
    }

    [Fact]
    public void Click_fires_on_release_over_the_pressed_button_only()
    {
        using var host = new TestHost();
        var clicks = new List<string>();
        host.Build(_ =>
        {
            var canvas = Canvas("Canvas", 0);
            Button(canvas, "a", 500, clicks);
            Button(canvas, "b", 1400, clicks);
        });
        var ui = host.Engine.UI;

        host.Down(new Vector2(500, 540));
        host.Step();
        Assert.Empty(clicks);
        // Pressing selects the button at once, although the click waits for the release.
        Assert.Equal("a", ui.Selected!.Name);
        Assert.True(host.Engine.Input.HasSelectedUI);

        host.Move(new Vector2(1400, 540));   // slide onto b and let go there: nobody clicks
        host.Step();
        host.Up();
        host.Step();
        Assert.Empty(clicks);
        Assert.Null(ui.Selected);

        host.Down(new Vector2(1400, 540));
        host.Step();
        host.Move(new Vector2(100, 100));    // away and back again: still a click
        host.Step();
        // This is not the point first pressed, but b spans 1300 to 1500 by 440 to 640, so the
        // release still lands on it.
        host.Move(new Vector2(1420, 560));
        host.Step();
        host.Up();
        host.Step();
        Assert.Equal(new[] { "b" }, clicks);

        host.Down(new Vector2(500, 540));
        host.Step();
        // A cancelled press ends without a click even though the pointer never left button a.
        host.Cancel();
        host.Step();
        Assert.Equal(new[] { "b" }, clicks);
    }

    /// <summary>
    /// A locked button still shields what lies behind it: the pointer counts as over the UI, but
    /// nothing is selected or clicked.
    /// </summary>
    [Fact]
    public void Disabled_button_catches_the_pointer_but_never_clicks()
    {
        using var host = new TestHost();
        var clicks = new List<string>();
        UIButton? button = null;
        host.Build(_ => button = Button(Canvas("Canvas", 0), "locked", 960, clicks));
        button!.Interactable = false;
        host.Down(new Vector2(960, 540));
        host.Step();
        Assert.True(host.Engine.Input.IsPointerOverUI());
        Assert.Null(host.Engine.UI.Selected);
        host.Up();
        host.Step();
        Assert.Empty(clicks);
    }

    [Fact]
    public void Pointer_over_UI_follows_raycast_targets_and_the_asked_finger()
    {
        using var host = new TestHost();
        host.Build(_ =>
        {
            var canvas = Canvas("Canvas", 0);
            var label = new GameObject("Label", canvas.Transform);
            label.AddComponent<UIRect>().SizeDelta = new(400, 100);
            label.AddComponent<UIText>().Text = "Hello";   // texts do not catch the pointer
            var blocker = new GameObject("Blocker", canvas.Transform);
            blocker.AddComponent<UIRect>().SizeDelta = new(100, 100);
            // Half a thousand to the left of the centre puts the blocker at (460, 540), right
            // under finger 1.
            blocker.Transform.LocalPosition = new Vector3(-500, 0, 0);
            blocker.AddComponent<UIImage>().Color = Color.Clear;   // invisible, still blocks
        });
        var input = host.Engine.Input;
        input.InjectDown(new Vector2(960, 540), 0);
        input.InjectDown(new Vector2(460, 540), 1);
        host.Step();
        // Finger 1 is over the blocker at this moment, so the call without an argument does not
        // mean any finger. It agrees with finger 0, which is on the label.
        Assert.False(input.IsPointerOverUI());
        Assert.False(input.IsPointerOverUI(0));
        Assert.True(input.IsPointerOverUI(1));
        Assert.False(input.IsPointerOverUI(2));   // not on the screen
    }

    [Fact]
    public void Pressed_look_darkens_and_shrinks_while_held_over_the_button()
    {
        using var host = new TestHost();
        var clicks = new List<string>();
        UIButton? button = null;
        host.Build(_ => button = Button(Canvas("Canvas", 3), "play", 960, clicks));
        var rect = button!.GetComponent<UIRect>()!;
        var image = button.GetComponent<UIImage>()!;
        var list = new DrawList();

        host.Down(new Vector2(960, 540));
        host.Step();
        // The held button shrinks about its centre from 200 to 190, which moves its corner from
        // (860, 440) to (865, 445).
        Assert.Equal(new Rect(865, 445, 190, 190), rect.ScreenRect);
        host.Engine.UI.AppendDrawItems(list);
        Assert.Equal(button.PressedTint, list[0].Color);

        host.Up();
        host.Step();
        Assert.Equal(new Rect(860, 440, 200, 200), rect.ScreenRect);
        // AppendDrawItems adds to the list, so without clearing it the first item would still be
        // the pressed one.
        list.Clear();
        host.Engine.UI.AppendDrawItems(list);
        Assert.Equal(image.Color, list[0].Color);
    }

    /// <summary>
    /// Of the five images and one text built here, three items are expected. "Off" has its
    /// component disabled and "Hidden" is an inactive object, so neither is drawn.
    /// </summary>
    [Fact]
    public void Draw_items_follow_canvas_order_and_hierarchy_and_skip_hidden_parts()
    {
        using var host = new TestHost();
        host.Build(_ =>
        {
            var top = Canvas("Top", 5);
            // Built after the top canvas but ranked lower, so its image must come first once the
            // list is sorted.
            var bottom = Canvas("Bottom", -1);
            var bar = new GameObject("Bar", top.Transform);
            bar.AddComponent<UIRect>().SizeDelta = new(300, 40);
            var fill = bar.AddComponent<UIImage>();
            fill.FillAmount = 0.25f;
            fill.FillMethod = FillMethod.Horizontal;
            var caption = new GameObject("Caption", bar.Transform);
            var text = caption.AddComponent<UIText>();
            text.Text = "Loading";
            text.FontSize = 48;
            new GameObject("Off", top.Transform).AddComponent<UIImage>().Enabled = false;
            var hidden = new GameObject("Hidden", top.Transform);
            hidden.AddComponent<UIImage>();
            hidden.SetActive(false);
            new GameObject("Back", bottom.Transform).AddComponent<UIImage>();
        });
        var list = new DrawList();
        host.Engine.UI.AppendDrawItems(list);
        list.Sort();

        var items = list.Items.ToArray();
        Assert.Equal(3, items.Length);
        Assert.All(items, i => Assert.True(i.ScreenSpace));
        // The item's layer is the sort order of its canvas.
        Assert.Equal((DrawKind.Image, -1), (items[0].Kind, items[0].Layer));
        Assert.Equal((DrawKind.Image, 5, 0.25f), (items[1].Kind, items[1].Layer, items[1].FillAmount));
        Assert.Equal(new Vector2(300, 40), items[1].Size);
        Assert.Equal(new Vector2(960, 540), Vector2.Transform(Vector2.Zero, items[1].Transform));   // the pivot
        // The caption shares layer 5 with the bar, so it must follow as its child to be drawn on
        // top of it.
        Assert.Equal((DrawKind.Text, "Loading", 48f), (items[2].Kind, items[2].Text, items[2].FontSize));
        Assert.Equal(new Vector2(300, 40), items[2].Size);   // a child without a UIRect covers its parent
    }

    [Fact]
    public void Copied_button_calls_the_copy_not_the_original()
    {
        using var host = new TestHost();
        host.Build(_ =>
        {
            var canvas = Canvas("Canvas", 0);
            var obj = new GameObject("Counter", canvas.Transform);
            obj.AddComponent<UIRect>();
            obj.AddComponent<UIImage>();
            var counter = obj.AddComponent<ClickCounter>();
            // The listener is a method bound to this very ClickCounter. Copying the object has to
            // rebind it to the copy's counter, or clicks on the copy would be counted on the
            // original.
            obj.AddComponent<UIButton>().OnClick.AddListener(counter.Count);
        });
        var original = host.Get("Counter");
        var copy = GameObject.Instantiate(original, original.Transform.Parent);
        // Invokes the event directly, which keeps hit testing out of this check; the copy lies
        // exactly over the original.
        copy.GetComponent<UIButton>()!.OnClick.Invoke();
        Assert.Equal(0, original.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
    }

    /// <summary>
    /// Has to be a Component so that Instantiate copies it along with the button.
    /// </summary>
    private sealed class ClickCounter : Component
    {
        public int Clicks;
        public void Count() => Clicks++;
    }
}
