/// <summary>Something that faces left (-1) or right (1); the camera leads the way its target faces.</summary>
public interface IFacing
{
    float Facing { get; }
}
