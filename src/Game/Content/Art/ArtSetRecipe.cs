/// <summary>An art set by name and how it is painted, so the set can wait to be painted until it is first drawn.</summary>
public sealed record ArtSetRecipe(string Name, Func<ArtSet> Paint);
