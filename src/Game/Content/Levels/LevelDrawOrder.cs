namespace Moonblade.Content.Levels;

// Sorting orders of a level, back to front: the night backdrop, decoration behind, the ground, the level's
// objects, the characters, and decoration in front of them. A map's image layers draw just behind its decoration
// layers on the same side of the ground.
public static class LevelDrawOrder
{
    public const int Sky = -1000;
    public const int Moon = -990;
    public const int FarMountains = -980;
    public const int Clouds = -975;
    public const int Hills = -970;
    public const int Trees = -960;
    public const int ImagesBehind = -110;
    public const int DecorationBehind = -100;
    public const int Ground = -50;
    public const int Objects = -20;
    public const int ObjectEffects = -10;
    public const int Popups = 50;
    public const int DecorationFront = 100;
    public const int ImagesFront = 110;
}
