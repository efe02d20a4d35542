using Kolvane.Engine.Core;
using Moonblade.Content.Tiled;

namespace Moonblade.Content.Levels;

// How the debug preview marks an object of a kind, over the default mark of its shape.
public delegate void PreviewMark(PixelCanvas canvas, TiledObject obj, Color32 colour);

// Everything the game knows about one class of map object, declared once by the subsystem that owns it: the class
// name level authors give the object, its shape, its properties, how it is placed into a level scene, the templates,
// paintings and sounds it brings, and how the preview marks it. The level catalogue, the loader, the validator, the
// preview, the art, sound and template libraries all read these records.
public sealed class LevelObjectKind(string className, TiledObjectShape shape, Color32 previewColour, string description)
{
    public string ClassName { get; } = className;
    public TiledObjectShape Shape { get; } = shape;
    public Color32 PreviewColour { get; } = previewColour;

    // One line for authors: what the object is and where it stands.
    public string Description { get; } = description;

    public IReadOnlyList<LevelProperty> Properties { get; init; } = [];

    // Builds the map object into the scene being loaded.
    public required Action<LevelObjectPlacement> Place { get; init; }

    public IReadOnlyList<TemplateRecipe> Templates { get; init; } = [];

    // Its pictures, painted into the shared "objects" art set.
    public Func<IEnumerable<PaintedAnimation>> Art { get; init; } = static () => [];

    // Art sets of its own its templates draw from (an enemy's), painted on a worker while a level with it loads.
    public IReadOnlyList<string> ArtSets { get; init; } = [];

    // Called for each of its objects when a level's map has been read, before anything is built: starts on workers
    // what its first placement would otherwise do in one frame (the boss's controller, sounds and machine asset).
    public Action<TiledObject>? PrepareAhead { get; init; }

    public IReadOnlyList<SoundRecipe> Sounds { get; init; } = [];

    // Null marks the object as its shape: an area for a rectangle, a dot otherwise.
    public PreviewMark? PreviewMark { get; init; }

    // The label beside the preview's mark; null labels it with the class name.
    public Func<TiledObject, string>? PreviewLabel { get; init; }

    // A map holds exactly one object of this kind.
    public bool OnePerMap { get; init; }

    // A character stands at the object's foot (a point, or a rectangle's bottom centre), which must be on the ground.
    public bool StandsOnGround { get; init; }

    public override string ToString() => ClassName;
}
