using Playhouse.Game.Platform.Ads;

namespace Playhouse.Content.Art;

/// <summary>The pictures the simulated ad network draws its ads with.</summary>
public static class AdLook
{
    public static SimulatedAdLook Pictures() => new(
        ArtCatalog.Sprite("shell/ad_card"),
        ArtCatalog.Sprite("shell/ad_strip"),
        ArtCatalog.Sprite("shell/ad_badge"),
        ArtCatalog.Sprite("shell/ad_close"),
        ArtCatalog.Sprite("shell/ad_placeholder"));
}
