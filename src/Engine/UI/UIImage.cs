using Kolvane.Engine.Rendering;

namespace Kolvane.Engine.UI;

public enum ImageDrawMode
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Corners kept at their pixel size, edges and centre stretched, by the sprite's border.</summary>
    Sliced,
    /// <summary>Only a part of the sprite shown, by <see cref="UIImage.FillAmount"/>.</summary>
    Filled,
}

public enum ImageFill
{
    Horizontal,
    /// <summary>A pie that grows around the centre, starting at the middle of the <see cref="UIImage.FillOrigin"/> edge (the top by default).</summary>
    Radial,
    /// <summary>A half pie that grows about the middle of the <see cref="UIImage.FillOrigin"/> edge, like a gauge.</summary>
    Radial180,
}

/// <summary>A sprite (or a plain colour when it has none) drawn in its rectangle.</summary>
public sealed class UIImage : UIGraphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageDrawMode DrawMode { get; set; } = ImageDrawMode.Simple;
    public ImageFill Fill { get; set; } = ImageFill.Horizontal;
    /// <summary>Horizontal fills grow from the left unless this is set; radial ones run clockwise unless this is set.</summary>
    public bool FillReversed { get; set; }
    /// <summary>Where a radial fill starts (whole turn) or pivots (half turn).</summary>
    public RadialOrigin FillOrigin { get; set; } = RadialOrigin.Top;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A sprite a button's sprite-swap transition shows instead of <see cref="Sprite"/>.</summary>
    public Sprite? OverrideSprite { get; internal set; }

    public Sprite? DrawnSprite => OverrideSprite ?? Sprite;

    /// <summary>Screen pixels per sprite pixel for nine-slice borders, before the rectangle's own scale.</summary>
    public float PixelScale { get; set; } = 2f;
}
