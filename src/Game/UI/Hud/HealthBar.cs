/*
 * Scales and colours the bar against the full size and maximum health read once at creation, so a
 * maximum that changes later is not followed. It listens to the health only while enabled.
 */
using System.Numerics;
using Kolvane.Core;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;

/// <summary>A bar drawn in the world over a character: it shrinks and changes colour with the watched health, and goes with its death.</summary>
public class HealthBar : Component
{
    internal Health? health;
    internal SpriteRenderer? barImage;
    internal ColorGradient? gradient;
    private Vector2 barSize;
    private int maxHealth;
    private Action? onDie;
    private Action<int>? onHealthChange;

    protected override void OnCreate()
    {
        // Both references must be stored before the first OnHealthChange call, which divides by
        // one and multiplies the other.
        maxHealth = health!.GetMaxHealth();
        barSize = barImage!.DrawnSize;
        OnHealthChange(maxHealth);
    }

    protected override void OnEnable()
    {
        health!.OnDie += onDie ??= OnDie;
        health.OnHealthChange += onHealthChange ??= OnHealthChange;
    }

    protected override void OnDisable()
    {
        if (health is null) return;
        health.OnDie -= onDie;
        health.OnHealthChange -= onHealthChange;
    }

    public void OnHealthChange(int value)
    {
        // The cast keeps the division fractional: 3 of 4 gives 0.75, where whole numbers would
        // give 0.
        float fraction = (float)value / maxHealth;
        barImage!.Size = new Vector2(barSize.X * fraction, barSize.Y);
        barImage.Color = gradient!.Evaluate(fraction);
    }

    public void OnDie() => SceneObject.SetActive(false);
}
