/// <summary>Everything the menus and the HUD draw.</summary>
public static class UiArt
{
    public static ArtSet Paint() => new("ui", [.. UiFramePainter.Paint(), .. IconPainter.Paint(), .. TouchControlPainter.Paint()]);
}
