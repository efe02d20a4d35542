using Kolvane.Engine.Core;

namespace Kolvane.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform.</summary>
public class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
}
