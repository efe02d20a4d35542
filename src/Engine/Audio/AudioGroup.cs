namespace Kolvane.Engine.Audio;

/// <summary>The mixer group a voice is routed through; each has its own volume parameter.</summary>
public enum AudioGroup
{
    Sfx,
    Music,
}
