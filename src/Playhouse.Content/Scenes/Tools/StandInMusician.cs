using Playhouse.Engine;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>A stand-in for a character in the props scenes: draggable like one, with no hands to empty.</summary>
public sealed class StandInMusician : Interactable, ICharacter, ICharacterHands
{
    private static readonly Transform?[] NoHands = Array.Empty<Transform?>();

    public IReadOnlyList<Transform?> Hands => NoHands;
}
