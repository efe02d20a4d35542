using Kolvane.Engine.Core;

namespace Game.Tests.Templates;

public class TemplateCatalogTests
{
    [Fact]
    public void An_unknown_name_says_so()
    {
        using var runtime = new EngineRuntime(Moonblade.GameOptions.Defaults);
        Assert.Contains("'Dragon'", Assert.Throws<KeyNotFoundException>(() => GameTemplates.Current.Get("Dragon")).Message);
    }
}
