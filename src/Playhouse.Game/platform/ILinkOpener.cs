namespace Playhouse.Game.Platform;

/// <summary>Opens a web link outside the game (the store page, the privacy policy).</summary>
public interface ILinkOpener
{
    void Open(string url);
}

/// <summary>Hands the link to the running engine's device services, which record it; the default until a host supplies its own.</summary>
public sealed class EngineLinkOpener : ILinkOpener
{
    public void Open(string url) => Playhouse.Engine.GameEngine.Current?.Device.OpenUrl(url);
}
