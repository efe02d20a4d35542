/*
 * Describes the checkpoint lantern as a level object and builds its template. Build makes a
 * trigger root with the unlit picture and three switched-off children: the lit lantern, the embers
 * and the ground glow. It hands those three to the CheckPoint component, which switches them on
 * when the player first enters the trigger.
 */
using System.Numerics;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A checkpoint lantern: unlit until the player walks in, then lit with its light and embers, and the respawn point.</summary>
public static class CheckPointKind
{
    public const string Template = "CheckPoint";

    private static readonly Color LanternGlow = Color.FromHex("#ffb347");

    public static readonly LevelObjectKind Kind = new(Template, TiledObjectShape.Rectangle, Color32.FromHex("#ffb030"),
        "A lantern at the bottom centre of its trigger rectangle, the respawn point once the player walks in.")
    {
        Place = p => p.PlaceOnTriggerArea(Template),
        StandsOnGround = true,
        Templates = [new(Template, Build)],
        Art = CheckpointLanternPainter.Paint,
        Sounds = [CheckpointSound.Recipe],
        PreviewMark = PreviewMarks.AreaWithFoot,
    };

    // The lantern stands on the object's origin, the respawn point; its lit picture, light and embers wait switched off.
    private static SceneObject Build(GameTemplates templates)
    {
        var root = new SceneObject(Template);
        TemplateParts.Trigger(root, new Vector2(2f, 3f));
        // The picture names here and below must match the animation names that
        // CheckpointLanternPainter.Paint yields.
        LevelArt.Still(TemplateParts.Child(root, "Lantern", Vector3.Zero), LevelObjectArt.Set, "checkpoint_unlit", LevelDrawOrder.Objects);

        SceneObject lit = TemplateParts.Child(root, "Lit", Vector3.Zero);
        // Drawn one order above the unlit picture, which CheckPoint leaves switched on.
        LevelArt.Animated(lit, LevelObjectArt.Set, "checkpoint_lit", LevelDrawOrder.Objects + 1);
        var light = lit.AddComponent<PointLight2D>();
        light.Transform.LocalPosition = new Vector3(0.35f, 1f, 0f);
        light.Color = LanternGlow;
        light.InnerRadius = 0.6f;
        light.OuterRadius = 4f;
        lit.AddComponent<LightFlicker>();
        // Switched off last, with picture, light and flicker all on this one object, so a single
        // SetActive(true) from CheckPoint brings them on together.
        lit.SetActive(false);

        // Both emitters hang from the root and not from the lit object, so CheckPoint has to
        // switch each on separately.
        SceneObject embers = Embers(TemplateParts.Child(root, "Embers", new Vector3(0.35f, 1f, 0f)), 0.3f);
        SceneObject glow = Embers(TemplateParts.Child(root, "Ground glow", new Vector3(0f, 0.05f, 0f)), 1f);

        var checkPoint = root.AddComponent<CheckPoint>();
        checkPoint.light = lit;
        checkPoint.particle = embers;
        checkPoint.particleBottom = glow;
        checkPoint.startPosition = root.Transform;
        checkPoint.activateAudio = CheckpointSound.Recipe.Clip;
        return root;
    }

    private static SceneObject Embers(SceneObject at, float width)
    {
        var embers = at.AddComponent<ParticleEmitter>();
        embers.EmissionRate = 8f;
        embers.LifetimeMin = 0.8f;
        embers.LifetimeMax = 1.6f;
        embers.MaxParticles = 16; // 8 a second living at most 1.6 s
        embers.SpeedMin = 0.3f;
        embers.SpeedMax = 0.9f;
        // A wider source also spreads more: width 0.3 gives 68 for the embers, width 1 gives 110
        // for the ground glow.
        embers.Spread = 50f + 60f * width;
        embers.StartSize = 0.12f;
        embers.EndSize = 0.03f;
        embers.StartColor = LanternGlow;
        // Ends on the same colour at zero alpha, so a particle fades out instead of vanishing when
        // its life ends.
        embers.EndColor = LanternGlow.WithAlpha(0f);
        embers.SortingOrder = LevelDrawOrder.ObjectEffects;
        at.SetActive(false);
        return at;
    }
}
