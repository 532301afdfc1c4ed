using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>Short particle effects furniture plays when something happens to it.</summary>
public static class Effects
{
    /// <summary>
    /// A small cloud that puffs up once from <paramref name="localPosition"/> when played, drawn on the
    /// ground layer at <paramref name="order"/>: over what sinks into the furniture there, behind what
    /// stands on the floor in front of it.
    /// </summary>
    public static ParticleSystem Puff(Transform parent, Vector3 localPosition, int order)
    {
        var obj = new GameObject("Puff", parent);
        obj.Transform.LocalPosition = localPosition;
        var puff = obj.AddComponent<ParticleSystem>();
        puff.Sprite = ArtSprites.Of("fx/smoke_puff");
        puff.PlayOnAwake = false;
        puff.Loop = false;
        puff.Duration = 0.6f;
        puff.MaxParticles = 12;
        puff.RateOverTime = 0f;
        puff.Bursts.Add(new ParticleBurst(0f, 7));
        puff.StartLifetime = new FloatRange(0.4f, 0.7f);
        puff.StartSpeed = new FloatRange(0.6f, 1.4f);
        puff.StartSize = new FloatRange(0.3f, 0.55f);
        puff.AngularVelocity = new FloatRange(-60f, 60f);
        puff.ConeAngle = 55f;
        puff.ShapeRadius = 0.2f;
        puff.FadeOut = true;
        puff.SimulateInWorldSpace = true;
        puff.Renderer.SortingLayerName = SortingLayerNames.DefaultLayer;
        puff.Renderer.SortingOrder = order;
        return puff;
    }
}
