using System.Numerics;

/// <summary>A pose plus what is drawn around it on that frame: a blade smear and small extras such as dust.</summary>
public sealed record NinjaFrame(NinjaPose Pose, BladeSmear? Smear = null, Action<PixelCanvas, NinjaSkeleton, Vector2>? Extra = null)
{
    public static implicit operator NinjaFrame(NinjaPose pose) => new(pose);
}
