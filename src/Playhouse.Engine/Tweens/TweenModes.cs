namespace Playhouse.Engine.Tweens;

/// <summary>What a repeating tween does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play forwards again.</summary>
    Restart,
    /// <summary>Play backwards to the start value, then forwards again, and so on.</summary>
    Yoyo,
}

/// <summary>How a rotation tween reaches its angle.</summary>
public enum RotateMode
{
    /// <summary>The short way round: 350° to 10° turns +20°.</summary>
    Shortest,
    /// <summary>Literally from the current angle to the given one: 350° to 10° turns −340°, 0° to 720° turns twice.</summary>
    Full,
}
