/// <summary>
/// The band of the screen the subject is kept in, in reference pixels of the 1280 × 720 screen: below the HUD's
/// strip along the top and above the touch buttons and stick along the bottom.
/// </summary>
public readonly record struct ScreenSafeBand(float TopInset, float BottomInset)
{
    /// <summary>
    /// The view centre height nearest <paramref name="centreY"/> that shows the subject, feet to head, inside the
    /// band. When the band is too small for it, the feet win: where the subject lands matters most.
    /// </summary>
    public float Clamp(float centreY, float feetY, float height, float halfViewHeight, float pixelsPerUnit)
    {
        float headAtHudLine = feetY + height - halfViewHeight + TopInset / pixelsPerUnit;
        float feetAtButtonLine = feetY + halfViewHeight - BottomInset / pixelsPerUnit;
        return MathF.Min(MathF.Max(centreY, headAtHudLine), feetAtButtonLine);
    }
}
