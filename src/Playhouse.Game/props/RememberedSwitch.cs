using Playhouse.Engine;

namespace Playhouse.Game.Props;

/// <summary>What a remembered switch does before its first frame, as the room return flag and its stored value say.</summary>
public enum SwitchRestore
{
    /// <summary>Leave the prop as the scene made it.</summary>
    Nothing,
    SwitchOff,
    SwitchOn,
}

/// <summary>
/// Props that keep their on/off state in the preferences (1 on, 0 off) under a key of their own, and
/// put it back when the child returns to the room from a minigame. The room return flag is the integer
/// stored under the room scene's name: 1 once the child has left the room for a minigame.
/// </summary>
public static class RememberedSwitch
{
    public const int Off = 0;
    public const int On = 1;
    private const int LeftForMinigame = 1;

    public static string ActiveSceneName => GameEngine.Current?.Scenes.ActiveScene.Name ?? "";

    public static int RoomReturnFlag => Prefs.GetInt(ActiveSceneName);

    public static void Store(string key, bool on) => Prefs.SetInt(key, on ? On : Off);

    /// <summary>
    /// The restore of a switch whose stored value is only read on a return from a minigame (flag 1);
    /// with <paramref name="forgetOnFreshEntry"/> a room never left for a minigame (flag 0) also writes
    /// 0 under the key, so that the switch starts off there. Any other flag, or a stored value other
    /// than 0 and 1, leaves the prop alone.
    /// </summary>
    public static SwitchRestore Decide(string key, bool forgetOnFreshEntry)
    {
        int flag = RoomReturnFlag;
        if (flag == 0)
        {
            if (forgetOnFreshEntry) Prefs.SetInt(key, Off);
            return SwitchRestore.Nothing;
        }
        if (flag != LeftForMinigame) return SwitchRestore.Nothing;
        return Prefs.GetInt(key) switch
        {
            On => SwitchRestore.SwitchOn,
            Off => SwitchRestore.SwitchOff,
            _ => SwitchRestore.Nothing,
        };
    }
}
