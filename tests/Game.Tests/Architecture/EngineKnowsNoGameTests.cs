using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Game.Tests.Support;
using Moonblade;

namespace Game.Tests.Architecture;

/// <summary>
/// The engine and its window backend are the game's platform, not the game: every name of the game reaches them
/// through the runtime's options. These read their sources for the game's names, taken from the game itself.
/// </summary>
public class EngineKnowsNoGameTests
{
    private static readonly string[] EngineFolders = ["src/Engine", "src/Engine.MonoGame"];

    /// <summary>Every source and project file of the engine, with comments cut from the C# lines.</summary>
    private static IEnumerable<(string File, int Line, string Code, string Text)> EngineLines()
    {
        foreach (string folder in EngineFolders)
        {
            string root = Path.Combine(RepoPaths.Root, folder);
            foreach (string file in Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories))
            {
                string relative = Path.GetRelativePath(RepoPaths.Root, file);
                if (relative.Split(Path.DirectorySeparatorChar) is var parts && (parts.Contains("bin") || parts.Contains("obj"))) continue;
                if (!file.EndsWith(".cs", StringComparison.Ordinal) && !file.EndsWith(".csproj", StringComparison.Ordinal)) continue;
                string[] lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                {
                    int comment = file.EndsWith(".cs", StringComparison.Ordinal) ? lines[i].IndexOf("//", StringComparison.Ordinal) : -1;
                    yield return (relative, i + 1, comment < 0 ? lines[i] : lines[i][..comment], lines[i]);
                }
            }
        }
    }

    private static string[] Hits(Func<(string Code, string Text), bool> found) =>
        EngineLines().Where(l => found((l.Code, l.Text))).Select(l => $"{l.File}:{l.Line}: {l.Text.Trim()}").ToArray();

    public static TheoryData<string> BindingAndFeatureNames()
    {
        var names = new TheoryData<string>();
        foreach (string name in GameBindings.Configuration.Buttons.Select(b => b.Name)
                     .Concat(GameBindings.Configuration.Axes.Select(a => a.Name))
                     .Concat(Moonblade.GameOptions.Defaults.HouseAdFeatures))
            names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(BindingAndFeatureNames))]
    public void No_input_binding_or_advertised_feature_of_the_game_is_named_in_engine_code(string name)
    {
        // As a text in code: the words themselves (a pad's Back button, a widget's Submit) are the engine's own.
        Assert.Empty(Hits(l => l.Code.Contains($"\"{name}\"", StringComparison.Ordinal)));
    }

    public static TheoryData<string> LanguageNames()
    {
        var names = new TheoryData<string>();
        foreach (string name in UILanguage.CultureNames.Select(CultureInfo.GetCultureInfo).SelectMany(c => new[] { c.EnglishName, c.NativeName }).Distinct())
            names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(LanguageNames))]
    public void No_language_of_the_game_is_named_in_engine_code(string language)
    {
        var word = new Regex($@"\b{Regex.Escape(language)}\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        Assert.Empty(Hits(l => word.IsMatch(l.Code)));
    }

    [Fact]
    public void The_product_name_is_nowhere_in_the_engine_not_even_in_a_comment()
    {
        string product = GameOptions.App.Name;
        Assert.Empty(Hits(l => l.Text.Contains(product, StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void The_game_and_the_engine_are_built_without_the_window_library()
    {
        // The compiler keeps a reference only when code uses it: this fails as soon as either calls the backend.
        foreach (Assembly assembly in new[] { typeof(GameSetup).Assembly, typeof(Kolvane.Engine.Core.EngineRuntime).Assembly })
        {
            string[] references = assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToArray();
            Assert.DoesNotContain(references, r => r.StartsWith("MonoGame", StringComparison.Ordinal) || r == "Kolvane.Engine.MonoGame" || r.StartsWith("FontStashSharp", StringComparison.Ordinal));
        }
    }
}
