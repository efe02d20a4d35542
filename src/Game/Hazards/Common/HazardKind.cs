using Kolvane.Engine.Core;

/// <summary>
/// What one kind of trap brings to the game's shared tables: its templates by name, its painted animations and
/// its synthesized sounds. Each kind declares this once, next to its behaviour; <see cref="HazardKinds"/> lists them.
/// </summary>
public sealed record HazardKind(
    string Name,
    IReadOnlyDictionary<string, Func<GameTemplates, SceneObject>> Templates,
    Func<IEnumerable<PaintedAnimation>> PaintArt,
    IReadOnlyList<HazardSound> Sounds);

/// <summary>A sound recipe: its clip name and the synthesis that renders it; a loop is kept whole so it joins end to start.</summary>
public sealed record HazardSound(string Name, Func<float[]> Render, bool Loop = false);
