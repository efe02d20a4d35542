using Kolvane.Engine.Core;

/// <summary>A template by name and the code that builds it; a builder may ask the templates for the ones it refers to.</summary>
public sealed record TemplateRecipe(string Name, Func<GameTemplates, SceneObject> Build);
