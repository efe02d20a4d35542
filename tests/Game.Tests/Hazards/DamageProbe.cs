using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Interfaces;

namespace Game.Tests.Hazards;

/// <summary>A stand-in target that writes down every hit it takes; it never dies unless told to.</summary>
internal sealed class DamageProbe : Component, IDamageable
{
    public readonly List<int> Hits = new();
    public bool Dead;

    public bool IsDead => Dead;
    public void TakeDamage(int damage) => Hits.Add(damage);
    public void Die() => Dead = true;

    /// <summary>A player-sized solid box on the "Player" layer, tagged "Player", standing at its feet, with a still body.</summary>
    public static DamageProbe Place(Scene scene, Vector2 feet, string tag = "Player", int layer = GameLayers.Player)
    {
        SceneObject o = scene.CreateObject("Probe");
        o.Tag = tag;
        o.Layer = layer;
        o.Transform.Position = new Vector3(feet, 0f);
        o.AddComponent<Body2D>().Type = BodyType.Kinematic;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.7f, 1.4f);
        box.Offset = new Vector2(0f, 0.7f);
        return o.AddComponent<DamageProbe>();
    }
}
