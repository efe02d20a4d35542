using Kolvane.Engine.Core;

/// <summary>How a place paints its terrain: the stone and wood faces, and what grows or sits on an open top.</summary>
public sealed record TerrainStyle(ColorRamp Stone, ColorRamp Wood, ColorRamp Lip, LipShape LipShape, StoneFace StoneFace = StoneFace.Courses);

public enum LipShape
{
    // Grass and moss with tufts hanging a few pixels down the face.
    Tufts,
    // A level course of capstones, as on a built wall.
    Capstones,
}

public enum StoneFace
{
    // Dressed blocks laid in courses.
    Courses,
    // Rough rock: rounded boulders packed together.
    Boulders,
}
