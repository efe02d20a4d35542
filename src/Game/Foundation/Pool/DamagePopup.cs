using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.Tweening;

/// <summary>
/// The floating number over a hit character or a collected coin: it grows from half size, fades in and
/// drifts up with a small random sideways offset, and finishes a little before the pool hides it.
/// </summary>
public class DamagePopup : PoolObject
{
    private const float Rise = 1.5f;
    private const float SidewaysReach = 0.2f;
    private const float StartAlpha = 0.3f;

    public TextLabel? damageText;
    private float sclFactor = 0.5f;
    private float offsetTime = 0.2f;

    // On creation rather than on start: callers set the text right after taking a fresh copy from the pool,
    // before its first frame.
    // Each showing runs a sequence of three tweens.
    protected internal override void PreparePools(int copies) => Tweens.Reserve(sequences: copies, properties: 3 * copies);

    protected override void OnCreate() => damageText ??= GetComponentInChildren<TextLabel>(includeInactive: true);

    /// <summary>Floats a number over a point: a copy of the template from the pool, or nothing with no pool.</summary>
    public static void Show(DamagePopup? template, Vector3 at, string text)
    {
        if (template is null || PoolManager.Instance is not { } pool) return;
        var popup = (DamagePopup)pool.UseObject(template, at, Quaternion.Identity, true);
        popup.SetText(text);
    }

    public void SetText(string value)
    {
        TextLabel label = damageText!;
        float duration = hideDelay - offsetTime;
        label.Text = value;
        label.Color = label.Color.WithAlpha(StartAlpha);
        Transform.LocalScale = Vector3.One * sclFactor;
        Vector3 p = Transform.Position;
        float r = Rng.Range(-SidewaysReach, SidewaysReach);

        Tweens.Sequence()
            .Then(Transform.ScaleTo(Vector3.One, duration).Ease(Easing.OutBack))
            .With(Tweens.To(label, static l => l.Color, static (l, c) => l.Color = c, label.Color.WithAlpha(1f), duration).Ease(Easing.Linear))
            .With(Transform.MoveTo(new Vector3(p.X + r, p.Y + Rise, p.Z), duration).Ease(Easing.OutBack));
    }
}
