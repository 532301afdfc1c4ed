namespace Playhouse.Game.Services;

/// <summary>The banner state last asked for.</summary>
public enum BannerStatus
{
    Show = 0,
    Hide = 1,
}

/// <summary>Where an ad sits on the screen (declared with the service; nothing uses it).</summary>
public enum AMPosition
{
    Top = 0,
    Bottom = 1,
}
