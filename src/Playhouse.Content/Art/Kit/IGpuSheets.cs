using Playhouse.Engine.Rendering;

namespace Playhouse.Content.Art;

/// <summary>The sheets of art the program has put up on the GPU, as <see cref="SceneSheets"/> sees them.</summary>
public interface IGpuSheets
{
    bool Holds(string sheet);

    /// <summary>Whether the sheet is up and holds every one of the pictures.</summary>
    bool HoldsAll(string sheet, IEnumerable<ArtPicture> pictures);

    bool IsUp(ArtPicture picture);

    /// <summary>Whether the sprite's picture (the stand-in's, for a name the kit does not have) is up.</summary>
    bool IsUp(Sprite sprite);

    /// <summary>Puts the sheet up in place of one of the same name; its pictures are drawn from it from now on.</summary>
    void Upload(string sheet, Atlas atlas);

    /// <summary>Takes the sheet down; its pictures are drawn from another sheet that holds them, or not at all.</summary>
    void Release(string sheet);

    /// <summary>The pictures the renderer wanted while they were not up, since the last call, added to <paramref name="into"/>.</summary>
    void TakeAbsent(List<ArtPicture> into);
}
