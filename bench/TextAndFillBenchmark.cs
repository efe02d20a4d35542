/*
 * Times three separate pieces of interface drawing: building the draw list of a loaded HUD,
 * breaking one paragraph into lines, and computing the outlines of radial fills. Setup loads the
 * scene and ticks once, and the draw list is then rebuilt from that unchanging state. The line
 * list and outline array are fields shared between calls, so that their memory is not counted as
 * the cost of the code under test.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kolvane.Engine.Core;
using Kolvane.Engine.Rendering;
using Kolvane.Engine.UI;

namespace Moonblade.Bench;

/// <summary>
/// A HUD's worth of wrapped labels and timer circles: building their draw items, breaking a paragraph into a
/// reused list and cutting a radial fill should all allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TextAndFillBenchmark
{
    /// <summary>
    /// Mixes text that has spaces between words with Japanese text that has none, so the line
    /// breaker meets both.
    /// </summary>
    private const string Paragraph = "For a thousand years, the full moon watched over the quiet valley. Then the Shadow Lord stole its light " +
        "and locked it away in his mountain fortress. 千年もの間、満月は静かな谷を見守ってきた。";

    private readonly List<TextLine> lines = new();
    /// <summary>
    /// Sized for the largest outline, so one array serves every fill amount.
    /// </summary>
    private readonly Vector2[] outline = new Vector2[RadialFill.MaxPoints];
    private EngineRuntime runtime = null!;
    private RenderModule module = null!;
    private TextMetrics metrics;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(new RuntimeOptions { DataFolder = Path.Combine(Path.GetTempPath(), "moonblade-bench") });
        module = runtime.Module<RenderModule>();
        module.DefaultFont = new Font("Bench", new byte[16]);
        metrics = new TextMetrics(ApproximateTextMeasure.Instance, module.DefaultFont, 28f);
        runtime.Scenes.Register("Hud", scene =>
        {
            SceneObject root = UIFactory.Canvas(scene).SceneObject;
            for (int i = 0; i < 20; i++)
            {
                UIText text = UIFactory.Text(root, "Text", Paragraph, 24f);
                text.Wrap = true;
                text.Rect.Place(Vector2.Zero, new Vector2(20f, 30f * i), new Vector2(500f, 200f));
                UIImage timer = UIFactory.Image(root, "Timer", Color.White);
                timer.DrawMode = ImageDrawMode.Filled;
                timer.Fill = ImageFill.Radial;
                // Gives the twenty timers different fills, from 0 to 0.95, so their shapes differ.
                timer.FillAmount = i / 20f;
                timer.Rect.Place(Vector2.Zero, new Vector2(700f + 20f * i, 300f), new Vector2(80f, 80f));
            }
        });
        runtime.Scenes.LoadNow("Hud");
        runtime.Tick(1f / 60f);
    }

    [Benchmark]
    public int BuildHudDrawList() => module.BuildDrawList().ScreenItems.Length;

    [Benchmark]
    public int BreakParagraph()
    {
        // Passing the same list on each call lets it keep the capacity it has grown to.
        LineBreaker.Break(Paragraph, 400f, metrics, lines);
        return lines.Count;
    }

    [Benchmark]
    public int CutRadialFills()
    {
        int points = 0;
        // Both ends are included: 21 fills from empty (0) through half (10 / 20) to full (20 /
        // 20). The point total is returned so the work counts as used.
        for (int i = 0; i <= 20; i++) points += RadialFill.Around(RadialOrigin.Top, true, i / 20f).Outline(outline);
        return points;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();
}
