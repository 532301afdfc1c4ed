using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Characters;

/// <summary>A room's character bar and the characters that start in it.</summary>
public sealed record CharacterBar(CharacterBarController Controller, IReadOnlyList<CharacterManager> Characters);

/// <summary>The room kit's character bar in the art kit's pictures, with the room's characters standing in its first slots.</summary>
public static class CharacterBarBuilder
{
    public static readonly CharacterBarLook Look = new()
    {
        Strip = ArtSprites.Of("ui/character_bar"),
        Mat = ArtSprites.Of("ui/character_bar_mat"),
        Button = ArtSprites.Of("ui/character_bar_button"),
        Arrow = ArtSprites.Of("ui/character_bar_arrow"),
        PutAwaySound = SoundCatalog.Clip("pop_soft"),
        Height = CharacterBarArt.BarHeight,
    };

    public static CharacterBar Create(RoomKit kit, IReadOnlyList<CharacterLook> looks, int slots)
    {
        var bar = kit.AddCharacterBar(Look, slots);
        var characters = new List<CharacterManager>();
        for (int i = 0; i < looks.Count; i++)
            characters.Add(CharacterBuilder.Build(looks[i], bar.arrayOfStandingPoints[i], Vector3.Zero));
        kit.SortOnGround(characters);
        return new CharacterBar(bar, characters);
    }
}
