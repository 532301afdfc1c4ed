using Playhouse.Content.Sound;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>The room kit of the game's rooms, with the sound kit's shared clips and the room's coins.</summary>
public static class RoomMachinery
{
    /// <summary>The room kit, with the room's ways out and its settings on screen, and its coins.</summary>
    public static RoomKit Create(SpriteRenderer background)
    {
        var kit = RoomKit.Build(background, Sounds());
        RoomExits.Create(kit);
        RoomEconomy.AddTo(kit);
        return kit;
    }

    internal static RoomSounds Sounds() => new()
    {
        ButtonClick = SoundCatalog.Clip("button_click"),
        RoomEnter = SoundCatalog.Clip("room_enter"),
        CharacterBar = SoundCatalog.Clip("character_bar"),
        CharacterRelease = SoundCatalog.Clip("character_release"),
        LockButton = SoundCatalog.Clip("lock_tap"),
    };
}
