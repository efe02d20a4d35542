using System.Numerics;
using Game.Tests.Foundation.Support;
using Kolvane.Engine.Core;

namespace Game.Tests.Templates;

public class TemplateCatalogTests
{
    public static TheoryData<string> Names => new(TemplateCatalog.Builders.Keys.Order(StringComparer.Ordinal));

    [Fact]
    public void An_unknown_name_says_so()
    {
        using var runtime = new EngineRuntime(Moonblade.GameOptions.Defaults);
        Assert.Contains("'Dragon'", Assert.Throws<KeyNotFoundException>(() => GameTemplates.Current.Get("Dragon")).Message);
    }

    // Built once, inactive and outside every scene; a copy has the template's tree and runs without an error in a
    // scene with a level running, which the screens ask for.
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_template_builds_and_a_copy_of_it_runs(string name)
    {
        using var rt = new GameRuntime();
        GameLayers.Configure(rt.Runtime);
        rt.Make("Level").AddComponent<Game.Tests.UI.ScriptedLevel>();
        rt.Make("Pool").AddComponent<Kolvane.Core.PoolManager>(); // every level has one, and traps take their arrows from it at once
        SceneObject template = GameTemplates.Current.Get(name);

        Assert.Same(template, GameTemplates.Current.Get(name));
        Assert.False(template.ActiveSelf);
        Assert.Null(template.Scene);

        SceneObject copy = template.Clone(new Vector3(3f, 2f, 0f), Quaternion.Identity);
        rt.Scene.Add(copy);
        copy.SetActive(true);
        rt.Tick(3);

        Assert.Equal(Tree(template), Tree(copy));
        Assert.Empty(rt.Lines(LogLevel.Error));
    }

    // Every object of the tree by path, with its components' types.
    private static List<string> Tree(SceneObject root)
    {
        var lines = new List<string>();
        void Visit(SceneObject obj, string path)
        {
            lines.Add($"{path}: {string.Join(", ", obj.Components.Select(c => c.GetType().Name))}");
            foreach (Transform child in obj.Transform.Children) Visit(child.Owner, $"{path}/{child.Owner.Name}");
        }
        Visit(root, root.Name);
        return lines;
    }
}
