using System.Numerics;

namespace Kolvane.Engine.Tweening;

/// <summary>A tween of one value from where it is when the tween starts to an end value; with no property it only passes time.</summary>
internal sealed class PropertyNode : TweenNode
{
    public TweenProperty? Property;
    public Delegate? Getter;
    public Delegate? Setter;
    public Vector4 From;
    public Vector4 To;

    protected override void Begin()
    {
        if (Property is not null) From = Property.Read(this);
    }

    protected override void Show(double position, bool forward)
    {
        if (Property is null) return;
        float progress = Duration > 0d ? (float)(position / Duration) : 1f;
        float eased = EasingCurves.Evaluate(Easing, progress);
        Property.Write(this, From + (To - From) * eased);
    }

    public override void Recycle()
    {
        base.Recycle();
        Property = null;
        Getter = Setter = null;
        From = To = default;
    }
}
