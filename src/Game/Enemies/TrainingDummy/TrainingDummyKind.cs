/*
 * Describes the practice post to the level editor data and builds its template. Placing one puts
 * the template on the authored point and copies the level's revive delay onto its TrainingDummy
 * component. In play, Health takes the hits and calls OnDie at zero; TrainingDummy then waits out
 * that delay and resets the health, which also clears the animator's IsDead.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Audio;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;
using Moonblade.Content.Tiled;

/// <summary>A post to practise the blade and the stars on.</summary>
public static class TrainingDummyKind
{
    public const string Template = "TrainingDummy";

    public static readonly LevelProperty<float> ReviveDelay = LevelProperty.Float("reviveDelay", 2f, 0f, 30f);

    public static readonly LevelObjectKind Kind = new(Template, TiledObjectShape.Point, Color32.FromHex("#ff5050"),
        "A practice post standing on the point, its foot; it stands up again a while after it is beaten.")
    {
        Properties = [ReviveDelay],
        Place = p => p.Place(Template, p.Point).GetComponent<TrainingDummy>()!.reviveDelay = p.Get(ReviveDelay),
        Templates = [new(Template, Build)],
        Art = TrainingDummyPainter.Paint,
    };

    /// <summary>A post on the "Enemy" layer with the default character health, standing on its foot.</summary>
    private static SceneObject Build(GameTemplates templates)
    {
        var dummy = new SceneObject(Template) { Layer = GameLayers.Enemy };
        var box = dummy.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.6f, 1.6f);
        // Half the height of 1.6, so the box spans 0 to 1.6 above the object's origin, its foot.
        box.Offset = new Vector2(0f, 0.8f);
        var health = dummy.AddComponent<Health>();
        // Health reads its maximum from this data and has no fallback for null.
        health.characterData = new EnemyData();
        health.invulnerableTime = 0.25f;
        health.damagePopupTemplate = templates.Get<DamagePopup>(PlayerTemplates.DamagePopup);
        health.damageAudio = [NinjaSounds.BladeHit.Clip];
        health.deathAudio = NinjaSounds.EnemyHurt.Clip;
        // Health plays its clips through this source and stays silent without one.
        dummy.AddComponent<AudioSource>();
        dummy.AddComponent<TrainingDummy>();
        var picture = new SceneObject("Picture");
        picture.SetParent(dummy, keepWorldPose: false);
        picture.AddComponent<SpriteRenderer>().SortingOrder = PlayerTemplates.BodyOrder - 1;
        // Health looks for its Animator among the children too, so it finds this one.
        picture.AddComponent<Animator>().Controller = DummyAnimator.Controller;
        return dummy;
    }
}
