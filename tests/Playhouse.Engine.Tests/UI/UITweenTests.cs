/*
 * Checks that a fade drives only an image's alpha while a colour tween ends on its whole target
 * colour, by running the host's clock through both.
 */
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.UITests;

public class UITweenTests
{
    [Fact]
    public void Fade_moves_only_the_alpha_and_colour_tween_reaches_its_colour()
    {
        using var host = new TestHost();
        UIImage image = null!;
        UIText text = null!;
        host.Build(_ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            image = new GameObject("Leaf", canvas.Transform).AddComponent<UIImage>();
            text = new GameObject("Cheer", canvas.Transform).AddComponent<UIText>();
        });
        image.Color = Color.White.WithAlpha(0f);
        image.TweenFade(1f, 1f);
        text.TweenColor(new Color(1, 0, 0, 0.5f), 0.5f);

        // Ends the text's 0.5 s tween but leaves the image's 1 s fade halfway.
        host.Run(0.5f);
        image.Color = new Color(0, 1, 0, image.Color.A);   // a colour change during the fade stays
        Assert.Equal(new Color(1, 0, 0, 0.5f), text.Color);

        // Brings the total to 1.1 s, past the fade's end.
        host.Run(0.6f);
        Assert.Equal(new Color(0, 1, 0, 1), image.Color);
    }
}
