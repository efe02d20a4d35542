/*
 * Holds the bombs' shared numbers, handed out through Instance and range-checked in OnLoaded, for
 * BombThrowerKind to copy into its templates.
 */
using Kolvane.Core;

/// <summary>The bombs' tuning ("TrapBomb"): the fuse range, the toss, the blast's reach, and how the mortars lob them.</summary>
public sealed class BombTrapData : HazardTuning
{
    private static readonly SharedAsset<BombTrapData> _instance = new("TrapBomb");

    public float fuseMin = 1f;
    public float fuseMax = 2f;
    public float tossSide = 4f;
    public float tossUp = 4f;
    public float blastRadius = 2.3f;
    public const float DefaultThrowPeriod = 3f, DefaultThrowRange = 7f;

    public float throwPeriod = DefaultThrowPeriod;
    public float throwRange = DefaultThrowRange;

    public static BombTrapData Instance => Load(_instance);

    protected override void OnLoaded()
    {
        fuseMin = Within(fuseMin, nameof(fuseMin), 0.1f, 10f, 1f);
        // Must follow the fuseMin check, since the checked fuseMin is the lower limit here. With
        // fuseMin at 5 the limits are 5 to 10 and the last argument is 5 rather than 2, which
        // keeps BombTrap's fuse draw the right way round.
        fuseMax = Within(fuseMax, nameof(fuseMax), fuseMin, 10f, Math.Max(fuseMin, 2f));
        tossSide = Within(tossSide, nameof(tossSide), 0f, 20f, 4f);
        tossUp = Within(tossUp, nameof(tossUp), 0f, 20f, 4f);
        blastRadius = Within(blastRadius, nameof(blastRadius), 0.1f, 10f, 2.3f);
        throwPeriod = Within(throwPeriod, nameof(throwPeriod), BombThrowerKind.Period);
        throwRange = Within(throwRange, nameof(throwRange), BombThrowerKind.Range);
    }
}
