using Kolvane.Engine.Core;

using Moonblade.Content.Levels;

/// <summary>The skeleton as a map places it, with its thrown bone.</summary>
public static class SkeletonKind
{
    public static readonly LevelObjectKind Kind = OrdinaryEnemyKind.Make(SkeletonTemplate.Name, Color32.FromHex("#e8e0c8"),
        "A skeleton: strikes up close, throws a bone from a little further.",
        [new(SkeletonTemplate.Name, SkeletonTemplate.Build), new(SkeletonTemplate.Bone, SkeletonTemplate.BuildBone)],
        SkeletonSounds.All, [SkeletonPainter.Set, EnemyArt.ShotsSet]);
}
