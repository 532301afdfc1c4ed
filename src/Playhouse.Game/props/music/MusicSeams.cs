using Playhouse.Engine;

namespace Playhouse.Game.Props;

// What the music props need from components of other parts of the game.

/// <summary>A character's hands: each hand's first child is the point holding what the hand carries.</summary>
public interface ICharacterHands
{
    IReadOnlyList<Transform?> Hands { get; }
}

/// <summary>The scene's settings panel, which says whether its pop-up is open.</summary>
public interface ISettingsPopUp
{
    bool settingPopUpEnabled { get; }
}
