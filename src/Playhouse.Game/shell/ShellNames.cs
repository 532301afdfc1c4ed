namespace Playhouse.Game.Shell;

/// <summary>Object names, tags and preference keys the shell's screens and pop-ups look for.</summary>
public static class ShellNames
{
    /// <summary>The background music player that survives scene changes.</summary>
    public const string BackgroundMusic = "BGMusic";
    /// <summary>The character bar's open/close button.</summary>
    public const string CharacterButton = "CharacterButton";
    /// <summary>Buttons with this tag come back into view when input is given back, even if they stay disabled.</summary>
    public const string NaviButtonsTag = "NaviButtons";
    /// <summary>A minigame's own music, left playing when a pop-up pauses the effects.</summary>
    public const string MinigameMusicTag = "minigameMusic";
    public const string IsWeRatedKey = "IsWeRated";
}
