/*
 * Lets a level place the spike row as a point object and builds the template it is made from. Kind
 * holds the level properties, the template builder, the art and the sounds. BuildGroup makes the
 * row from the shared tuning, with BuildSpike adding each spike; Make later places that template
 * in a scene and overwrites the timings the level gave. From then on SpikeTrapGroup runs the wave.
 */
using System.Numerics;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>
/// The spike row: five spikes a tile apart, left to right, over one trigger. Its origin is the row's bottom
/// right corner, so an intruder from the right, close to it, sets the wave off from the last spike.
/// </summary>
public static class SpikeKind
{
    public const string Group = "SpikeTrapGroup";
    public const int SpikeCount = 5;
    private static readonly Vector2 SpikeHitSize = new(0.8f, 0.75f), TriggerSize = new(SpikeCount, 1.2f);

    /// <summary>
    /// SpikeTrapData.OnLoaded checks its tuning against these same three properties, so a changed
    /// range applies to levels and to the tuning asset alike.
    /// </summary>
    public static readonly LevelProperty<float> TriggerDelay = LevelProperty.Float("triggerDelayTime", SpikeTrapData.DefaultTriggerDelay, 0f, 30f);
    public static readonly LevelProperty<float> StayTime = LevelProperty.Float("trapStayTime", SpikeTrapData.DefaultStayTime, 0.1f, 30f);
    public static readonly LevelProperty<float> Frequency = LevelProperty.Float("trapFrequency", SpikeTrapData.DefaultFrequency, 0f, 5f);

    public static readonly LevelObjectKind Kind = new(Group, TiledObjectShape.Point, Color32.FromHex("#ff7a5a"),
        "A row of five spikes in the floor, the point its left end on the ground; they rise in a wave when something steps in.")
    {
        Properties = [TriggerDelay, StayTime, Frequency],
        Place = p => Make(p.Scene, p.Point, p.Given(TriggerDelay), p.Given(StayTime), p.Given(Frequency)),
        Templates = [new(Group, BuildGroup)],
        Art = SpikePainter.Paint,
        Sounds = SpikeSounds.All,
    };

    private static SceneObject BuildGroup(GameTemplates templates)
    {
        SpikeTrapData tuning = SpikeTrapData.Instance;
        var root = new SceneObject(Group) { Layer = GameLayers.Trap };
        // The row extends left of its origin, so the box centre is (-2.5, 0.6) and the trigger
        // covers x from -5 to 0 and y from 0 to 1.2.
        HazardParts.TriggerBox(root, TriggerSize, new Vector2(-SpikeCount / 2f, TriggerSize.Y / 2f));
        // The five spikes share this one source; each finds it through its parent.
        root.AddComponent<AudioSource>();
        var group = root.AddComponent<SpikeTrapGroup>();
        group.triggerDelayTime = tuning.triggerDelayTime;
        group.trapStayTime = tuning.trapStayTime;
        group.trapFrequency = tuning.trapFrequency;
        // Left-to-right order matters: SpikeTrapGroup picks spikes by list index and counts from
        // the end for a reversed wave.
        for (int i = 0; i < SpikeCount; i++) group.spikeList.Add(BuildSpike(root, i));
        return root;
    }

    private static SpikeTrap BuildSpike(SceneObject root, int index)
    {
        // Centres each spike in its own tile: index 0 lands at x = -4.5 and index 4 at -0.5.
        SceneObject spike = HazardParts.Child(root, $"Spike {index}", new Vector2(index + 0.5f - SpikeCount, 0f));
        HazardArt.Still(spike, SpikePainter.Down, HazardArt.TrapOrder);
        spike.AddComponent<Animator>().Controller = SpikeAnimator.Controller;
        // The hit box starts disabled because the spike starts down; the animation switches it.
        HazardParts.TriggerBox(spike, SpikeHitSize, new Vector2(0f, SpikeHitSize.Y / 2f)).Enabled = false;
        var trap = spike.AddComponent<SpikeTrap>();
        trap.spikeSFX = SpikeSounds.Rise.Clip;
        trap.hitSound = SpikeSounds.Hit.Clip;
        return trap;
    }

    /// <summary>A row of spikes set in the floor, its left end at <paramref name="bottomLeft"/>; unset timings come from its tuning.</summary>
    public static SpikeTrapGroup Make(Scene scene, Vector2 bottomLeft, float? triggerDelay = null, float? stayTime = null, float? frequency = null)
    {
        // Callers give the left end but the template's origin is the right one, so a row at (11,
        // 2) is placed at (16, 2).
        var group = HazardParts.Place(scene, Group, bottomLeft + new Vector2(SpikeCount, 0f)).GetComponent<SpikeTrapGroup>()!;
        // Null keeps the value copied from the tuning; zero is a real setting and does replace it.
        if (triggerDelay is { } delay) group.triggerDelayTime = delay;
        if (stayTime is { } stay) group.trapStayTime = stay;
        if (frequency is { } step) group.trapFrequency = step;
        return group;
    }
}
