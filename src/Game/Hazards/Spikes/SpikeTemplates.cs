using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;

/// <summary>
/// The spike row: five spikes a tile apart, left to right, over one trigger. Its origin is the row's bottom
/// right corner, so an intruder from the right, close to it, sets the wave off from the last spike.
/// </summary>
public static class SpikeTemplates
{
    public const string Group = "SpikeTrapGroup";
    public const int SpikeCount = 5;
    private static readonly Vector2 SpikeHitSize = new(0.8f, 0.75f), TriggerSize = new(SpikeCount, 1.2f);

    public static readonly HazardKind Kind = new("Spikes",
        new Dictionary<string, Func<GameTemplates, SceneObject>> { [Group] = BuildGroup },
        SpikePainter.Paint, SpikeSounds.All);

    private static SceneObject BuildGroup(GameTemplates templates)
    {
        SpikeTrapData tuning = SpikeTrapData.Instance;
        var root = new SceneObject(Group) { Layer = GameLayers.Trap };
        HazardParts.TriggerBox(root, TriggerSize, new Vector2(-SpikeCount / 2f, TriggerSize.Y / 2f));
        root.AddComponent<AudioSource>();
        var group = root.AddComponent<SpikeTrapGroup>();
        group.triggerDelayTime = tuning.triggerDelayTime;
        group.trapStayTime = tuning.trapStayTime;
        group.trapFrequency = tuning.trapFrequency;
        for (int i = 0; i < SpikeCount; i++) group.spikeList.Add(BuildSpike(root, i));
        return root;
    }

    private static SpikeTrap BuildSpike(SceneObject root, int index)
    {
        SceneObject spike = HazardParts.Child(root, $"Spike {index}", new Vector2(index + 0.5f - SpikeCount, 0f));
        HazardArt.Still(spike, SpikePainter.Down, HazardArt.TrapOrder);
        spike.AddComponent<Animator>().Controller = SpikeAnimator.Controller;
        HazardParts.TriggerBox(spike, SpikeHitSize, new Vector2(0f, SpikeHitSize.Y / 2f)).Enabled = false;
        var trap = spike.AddComponent<SpikeTrap>();
        trap.spikeSFX = HazardSounds.Shared.Get(SpikeSounds.Rise);
        trap.hitSound = HazardSounds.Shared.Get(SpikeSounds.Hit);
        return trap;
    }

    /// <summary>A row of spikes set in the floor, its left end at <paramref name="bottomLeft"/>.</summary>
    public static SpikeTrapGroup Make(Scene scene, Vector2 bottomLeft) =>
        HazardParts.Place(scene, Group, bottomLeft + new Vector2(SpikeCount, 0f)).GetComponent<SpikeTrapGroup>()!;
}
