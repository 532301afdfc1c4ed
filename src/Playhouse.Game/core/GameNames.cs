namespace Playhouse.Game.Core;

/// <summary>Tags the interaction code gives meaning to.</summary>
public static class GameTags
{
    public const string Balloon = "Balloon";
    public const string Ground = "Ground";
    public const string Ceiling = "Ceiling";
    public const string Trash = "trash";
    public const string HandObject = "handObject";
    public const string FaceObject = "faceObject";
    public const string Character = "Character";
    public const string MainCamera = "MainCamera";
    /// <summary>An instrument's music: kept playing, muted until the instrument is played.</summary>
    public const string InstrumentMusic = "InstrumentMusic";
}

/// <summary>Sorting layers the interaction code moves objects between.</summary>
public static class SortingLayerNames
{
    public const string Default = Playhouse.Engine.Rendering.SortingLayers.Default;
    public const string DefaultLayer = "Default_Layer";
    public const string CharacterLayer = "Character_Layer";
    public const string DragLayer = "Drag_Layer";
    public const string UILayer = "UI_Layer";
}

/// <summary>Physics layers of the game.</summary>
public static class PhysicsLayerNames
{
    public const string InteractableObject = "InteractableObject";
    public const int InteractableObjectIndex = 8;
}
