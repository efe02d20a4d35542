/*
 * Gives curve tracks one colour property over several component types, so CurveBinding need not
 * know which it drives. Find picks the component once, in the object's component order, and Color
 * then reads and writes it directly, keeping no copy.
 */
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

namespace Kolvane.Engine.Timeline;

/// <summary>The colour of the first thing on an object that has one: a sprite, UI graphic, screen image or label, world text or light.</summary>
internal sealed class ColorTarget
{
    private readonly Component component;

    private ColorTarget(Component component) => this.component = component;

    public static ColorTarget? Find(SceneObject obj)
    {
        // The types accepted here have to match the cases of both switches in Color: one missing
        // there would read as white and ignore writes.
        foreach (Component c in obj.Components)
            if (c is SpriteRenderer or UIGraphic or ScreenImage or ScreenLabel or TextLabel or PointLight2D) return new ColorTarget(c);
        return null;
    }

    public Color Color
    {
        get => component switch
        {
            SpriteRenderer r => r.Color,
            UIGraphic g => g.Color,
            ScreenImage i => i.Color,
            ScreenLabel l => l.Color,
            TextLabel t => t.Color,
            PointLight2D p => p.Color,
            _ => Color.White,
        };
        set
        {
            switch (component)
            {
                case SpriteRenderer r: r.Color = value; break;
                case UIGraphic g: g.Color = value; break;
                case ScreenImage i: i.Color = value; break;
                case ScreenLabel l: l.Color = value; break;
                case TextLabel t: t.Color = value; break;
                case PointLight2D p: p.Color = value; break;
            }
        }
    }
}
