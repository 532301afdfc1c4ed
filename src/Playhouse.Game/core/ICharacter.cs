namespace Playhouse.Game.Core;

/// <summary>
/// Marks the draggable component of a character. Characters standing close together are drawn on top
/// of each other's orders, and the item mover hands their drags to the character bar.
/// </summary>
public interface ICharacter
{
}
