/*
 * Loads a list of records with gaps and checks that a missing field marked OptionalField keeps its
 * default in silence, while any other missing field earns a warning.
 */
using System.Runtime.Serialization;
using Kolvane.Engine.Core;

namespace Engine.Tests.Core;

public sealed class StepsData : DataAsset
{
    public List<Step> steps = new();
}

public sealed class Step
{
    public string kind = "";
    [OptionalField] public float reach = 3f;
}

public class OptionalFieldTests
{
    [Fact]
    public void A_field_marked_optional_may_be_left_out_of_a_record_quietly_and_keeps_its_default()
    {
        string assets = Path.Combine(Path.GetTempPath(), "moonblade-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "data"));
        // The first record omits the optional reach, the second gives both fields, and the third
        // omits the required kind.
        File.WriteAllText(Path.Combine(assets, "data", "Steps.json"), """{ "steps": [ { "kind": "walk" }, { "kind": "leap", "reach": 5 }, { "reach": 1 } ] }""");
        using var t = new TestRuntime(assetsFolder: assets);

        StepsData data = t.Runtime.Resources.Load<StepsData>("Steps")!;

        Assert.Equal([3f, 5f, 1f], data.steps.Select(s => s.reach));
        LogEntry line = Assert.Single(t.Log.Recent);
        // Indexes count from zero, so the third record is steps[2]. Being the single log line, it
        // shows that the first record's missing reach was not reported.
        Assert.EndsWith("steps[2].kind is missing; using \"\".", line.Message);
    }
}
