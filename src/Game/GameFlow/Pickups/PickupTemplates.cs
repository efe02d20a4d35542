/*
 * Builds the two short-lived effects that pickups refer to by name, and lists each name with its
 * builder. Kinds such as the star pack and the chest fetch them through GameTemplates.Get with the
 * name constants and hand them to their components. Both effects are set to hide themselves after
 * 0.8, so whoever shows one need not clear it away.
 */
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Moonblade.Content.Levels;

/// <summary>What the pickups share: the gold number that floats up from a coin or a chest, and the sparkle of a pickup taken.</summary>
public static class PickupTemplates
{
    public const string CoinPopup = "CoinPopup";
    public const string PickupSparkle = "PickupSparkle";


    private static readonly Color CoinGold = Color.FromHex("#f2c842");

    public static readonly IReadOnlyList<TemplateRecipe> All =
    [
        new(CoinPopup, BuildCoinPopup),
        new(PickupSparkle, _ => BuildBurst(PickupSparkle, CoinGold, 24)),
    ];

    private static SceneObject BuildCoinPopup(GameTemplates templates)
    {
        var root = new SceneObject(CoinPopup);
        var label = TemplateParts.Child(root, "Text", System.Numerics.Vector3.Zero).AddComponent<TextLabel>();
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
        burst.MaxParticles = count; // every particle of the burst is out at once, and no more
        burst.Duration = 0.15f;
        // Dividing by the duration emits the whole count within it: 24 / 0.15 is 160 a second. The
        // two 0.15 values must change together.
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
        // A particle born at the end, 0.15, and living the longest, 0.6, is gone by 0.75, so
        // hiding at 0.8 cuts none short.
        effect.hideDelay = 0.8f;
        return root;
    }
}
