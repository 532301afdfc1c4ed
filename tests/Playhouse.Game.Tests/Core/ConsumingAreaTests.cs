using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

public class ConsumingAreaTests
{
    private static readonly AudioClip Thud = new("thud", 0.1f), Pop = new("pop", 5f);

    // Put in the bin, a thing drops in with the bin's sound and a puff, and only then reappears where it
    // started, with a pop: the child sees it went in and came back, not that it would not go in.
    [Fact]
    public void AThingPutInTheBin_GoesIn_Puffs_AndPopsBackHomeAMomentLater()
    {
        Interactable cup = null!;
        ParticleSystem puff = null!;
        using var room = new RoomFixture(r =>
        {
            var bin = r.Area("Bin", new Vector3(3, 0, 0), new Vector2(2, 2), new Vector3(0, 0.5f, 0));
            bin.GameObject.Tag = GameTags.Trash;
            bin.isTouchedObjectReset = true;
            bin.arrayOfObjectPlacedSounds.Add(Thud);
            bin.returnSound = Pop;
            puff = new GameObject("Puff", bin.Transform).AddComponent<ParticleSystem>();
            puff.PlayOnAwake = false;
            puff.Loop = false;
            puff.Duration = 0.5f;
            bin.consumedEffect = puff;
            cup = r.Item("Cup", new Vector3(-3, 1, 0));
            RoomFixture.Accept(cup, bin);
        });
        var audio = room.Host.Engine.Audio;

        room.Host.DragWorld(cup.Transform.Position, new Vector3(3.1f, 0.2f, 0), 0.2f);
        room.Host.Run(0.15f);
        Assert.False(puff.IsPlaying);
        Assert.True(cup.Transform.LocalScale.X is > 0f and < 1f, "the cup is seen going in");

        room.Host.Run(0.2f);
        Assert.True(puff.IsPlaying);
        Assert.Null(cup.Transform.Parent);
        Assert.Equal(new Vector3(-3, 1, 0), cup.Transform.Position);
        Assert.Equal(0f, cup.Transform.LocalScale.X);

        room.Host.Run(0.25f);
        Assert.Equal(0, audio.Voices);
        Assert.Equal(0f, cup.Transform.LocalScale.X);

        room.Host.Run(0.5f);
        Assert.Equal(1, audio.Voices);
        Assert.Equal(Vector3.One, cup.Transform.LocalScale);
        Assert.True(cup.isAllowToDrag);
        Assert.Empty(room.Host.Errors);
    }
}
