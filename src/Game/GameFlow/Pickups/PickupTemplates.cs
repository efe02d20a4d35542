using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Animation;
using Kolvane.Engine.Core;
using Kolvane.Engine.Physics;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;

/// <summary>
/// The level's own objects: the checkpoint lantern, the gate, coins (placed and dropped), the star pack, the
/// chest, the hourglass and their effects. The loader sizes triggers and places copies.
/// </summary>
public static class LevelTemplates
{
    public const string CheckPoint = "CheckPoint";
    public const string LevelEnd = "LevelEnd";
    public const string Coin = "Coin";
    public const string DropCoin = "DropCoin";
    public const string StarPickup = "StarPickup";
    public const string TreasurePickup = "TreasurePickup";
    public const string HourglassPickup = "HourglassPickup";
    public const string CoinPopup = "CoinPopup";
    public const string PickupSparkle = "PickupSparkle";
    public const string LevelCamera = "LevelCamera";

    private const string Objects = "objects";
    private static readonly Color LanternGlow = Color.FromHex("#ffb347");
    private static readonly Color GateGlow = Color.FromHex("#9fc8ff");
    private static readonly Color CoinGold = Color.FromHex("#f2c842");

    public static readonly IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> All =
        new Dictionary<string, Func<GameTemplates, SceneObject>>(StringComparer.Ordinal)
        {
            [CheckPoint] = BuildCheckPoint,
            [LevelEnd] = BuildLevelEnd,
            [Coin] = t => BuildCoin(t, dropped: false),
            [DropCoin] = t => BuildCoin(t, dropped: true),
            [StarPickup] = BuildStarPickup,
            [TreasurePickup] = BuildTreasurePickup,
            [HourglassPickup] = BuildHourglassPickup,
            [CoinPopup] = BuildCoinPopup,
            [LevelCamera] = BuildLevelCamera,
            [PickupSparkle] = _ => BuildBurst(PickupSparkle, CoinGold, 24),
        };

    // The player's camera rig, pointed at the spawned player.
    private static SceneObject BuildLevelCamera(GameTemplates templates)
    {
        SceneObject rig = Copy(templates.Get(PlayerTemplates.CameraRig));
        rig.Name = LevelCamera;
        rig.AddComponent<FollowCamera>();
        return rig;
    }

    // A detached copy: made under a holder that belongs to no scene, so it never joins the scene being played.
    private static SceneObject Copy(SceneObject template)
    {
        var holder = new SceneObject("Holder");
        SceneObject copy = template.Clone(Vector3.Zero, Quaternion.Identity, holder);
        copy.SetParent(null);
        holder.Destroy();
        return copy;
    }

    // The lantern stands on the object's origin, the respawn point; its lit picture, light and embers wait switched off.
    private static SceneObject BuildCheckPoint(GameTemplates templates)
    {
        var root = new SceneObject(CheckPoint);
        Trigger(root, new Vector2(2f, 3f));
        LevelArt.Still(Child(root, "Lantern", Vector3.Zero), Objects, "checkpoint_unlit", LevelDrawOrder.Objects);

        SceneObject lit = Child(root, "Lit", Vector3.Zero);
        LevelArt.Animated(lit, Objects, "checkpoint_lit", LevelDrawOrder.Objects + 1);
        var light = lit.AddComponent<PointLight2D>();
        light.Transform.LocalPosition = new Vector3(0.35f, 1f, 0f);
        light.Color = LanternGlow;
        light.InnerRadius = 0.6f;
        light.OuterRadius = 4f;
        lit.SetActive(false);

        SceneObject embers = Embers(Child(root, "Embers", new Vector3(0.35f, 1f, 0f)), 0.3f);
        SceneObject glow = Embers(Child(root, "Ground glow", new Vector3(0f, 0.05f, 0f)), 1f);

        var checkPoint = root.AddComponent<global::CheckPoint>();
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
        embers.SpeedMin = 0.3f;
        embers.SpeedMax = 0.9f;
        embers.Spread = 50f + 60f * width;
        embers.StartSize = 0.12f;
        embers.EndSize = 0.03f;
        embers.StartColor = LanternGlow;
        embers.EndColor = LanternGlow.WithAlpha(0f);
        embers.SortingOrder = LevelDrawOrder.ObjectEffects;
        at.SetActive(false);
        return at;
    }

    private static SceneObject BuildLevelEnd(GameTemplates templates)
    {
        var root = new SceneObject(LevelEnd);
        Trigger(root, new Vector2(2f, 3f));
        LevelArt.Animated(Child(root, "Gate", Vector3.Zero), Objects, "level_gate", LevelDrawOrder.Objects);
        var light = Child(root, "Glow", new Vector3(0f, 1.4f, 0f)).AddComponent<PointLight2D>();
        light.Color = GateGlow;
        light.InnerRadius = 0.8f;
        light.OuterRadius = 4.5f;
        root.AddComponent<global::LevelEnd>();
        return root;
    }

    // A placed coin hangs still and can be taken at once; a dropped one falls on a body and waits for a touch.
    private static SceneObject BuildCoin(GameTemplates templates, bool dropped)
    {
        var root = new SceneObject(dropped ? DropCoin : Coin) { Layer = GameLayers.Pickup };
        LevelArt.Animated(root, Objects, "coin", LevelDrawOrder.Objects);
        Trigger(root, new Vector2(0.6f, 0.6f));
        if (dropped)
        {
            root.AddComponent<Body2D>().Type = BodyType.Dynamic;
            root.AddComponent<CircleCollider>().Radius = 0.22f;
        }
        var coin = root.AddComponent<global::Coin>();
        coin.jumpOnEnable = dropped;
        coin.coinSound = CoinSound.Recipe.Clip;
        coin.coinPopup = templates.Get<DamagePopup>(CoinPopup);
        return root;
    }

    private static SceneObject BuildStarPickup(GameTemplates templates)
    {
        var root = new SceneObject(StarPickup) { Layer = GameLayers.Pickup };
        LevelArt.Animated(Child(root, "Pack", new Vector3(0f, -0.3f, 0f)), Objects, "star_pack", LevelDrawOrder.Objects);
        Trigger(root, new Vector2(0.8f, 0.8f));
        var pickup = root.AddComponent<global::StarPickup>();
        pickup.pickupEffect = templates.Get<PoolObject>(PickupSparkle);
        pickup.audioClip = StarPackSound.Recipe.Clip;
        return root;
    }

    // The chest's bottom centre is the object's origin. Taking it swaps the closed picture for the opening one.
    private static SceneObject BuildTreasurePickup(GameTemplates templates)
    {
        var root = new SceneObject(TreasurePickup) { Layer = GameLayers.Pickup };
        var box = Trigger(root, new Vector2(1f, 1f));
        box.Offset = new Vector2(0f, 0.5f);
        SceneObject closed = Child(root, "Closed", Vector3.Zero);
        LevelArt.Still(closed, Objects, "chest_closed", LevelDrawOrder.Objects);
        SceneObject opened = Child(root, "Opened", Vector3.Zero);
        var animator = LevelArt.Animated(opened, Objects, "chest_opening", LevelDrawOrder.Objects);
        animator.Controller!.AddState("chest_open", LevelArt.Clip(Objects, "chest_open"));
        animator.Controller.FindState("chest_opening")!.TransitionTo(animator.Controller.FindState("chest_open")!).AfterExitTime(1f);
        opened.SetActive(false);

        var chest = root.AddComponent<global::TreasurePickup>();
        chest.sprite = closed;
        chest.openedChest = opened;
        chest.audioClip = TreasureChestSound.Recipe.Clip;
        chest.coinPopup = templates.Get<DamagePopup>(CoinPopup);
        return root;
    }

    private static SceneObject BuildHourglassPickup(GameTemplates templates)
    {
        var root = new SceneObject(HourglassPickup) { Layer = GameLayers.Pickup };
        LevelArt.Animated(Child(root, "Glass", new Vector3(0f, -0.37f, 0f)), Objects, "hourglass", LevelDrawOrder.Objects);
        Trigger(root, new Vector2(0.7f, 0.9f));
        var light = root.AddComponent<PointLight2D>();
        light.Color = GateGlow;
        light.OuterRadius = 1.5f;
        var pickup = root.AddComponent<global::HourglassPickup>();
        pickup.pickupEffect = templates.Get<PoolObject>(PickupSparkle);
        pickup.audioClip = HourglassSound.Recipe.Clip;
        return root;
    }

    private static SceneObject BuildCoinPopup(GameTemplates templates)
    {
        var root = new SceneObject(CoinPopup);
        var label = Child(root, "Text", Vector3.Zero).AddComponent<TextLabel>();
        label.Size = 0.45f;
        label.Color = CoinGold;
        label.SortingOrder = LevelDrawOrder.Popups;
        var popup = root.AddComponent<DamagePopup>();
        popup.isHideOnDelay = true;
        popup.hideDelay = 0.8f;
        return root;
    }

    private static SceneObject BuildBurst(string name, Color color, int count)
    {
        var root = new SceneObject(name);
        var burst = root.AddComponent<ParticleEmitter>();
        burst.Looping = false;
        burst.Duration = 0.15f;
        burst.EmissionRate = count / 0.15f;
        burst.Spread = 360f;
        burst.SpeedMin = 1f;
        burst.SpeedMax = 3f;
        burst.LifetimeMin = 0.3f;
        burst.LifetimeMax = 0.6f;
        burst.StartSize = 0.15f;
        burst.EndSize = 0.03f;
        burst.StartColor = color;
        burst.EndColor = color.WithAlpha(0f);
        burst.SortingOrder = LevelDrawOrder.ObjectEffects;
        var effect = root.AddComponent<PoolVFX>();
        effect.isHideOnDelay = true;
        effect.hideDelay = 0.8f;
        return root;
    }

    private static BoxCollider Trigger(SceneObject obj, Vector2 size)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return box;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name) { Layer = parent.Layer };
        child.SetParent(parent, keepWorldPose: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }
}
