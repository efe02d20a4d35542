/*
 * Builds the whole snapshot in memory and returns it as UTF-8 bytes, which HeadlessHost then puts
 * on disk. Run counters come first, then the optional frame costs, then one flat array that the
 * active scene's Visit fills by calling WriteObject. The writer emits properties in call order, so
 * moving a call changes the bytes of the dump.
 */
using System.Text.Json;
using Kolvane.Engine.Core;

namespace Kolvane.Engine.Hosting;

/// <summary>
/// A JSON snapshot of every live object, written the same way byte for byte for the same run, and what the run's
/// steady frames cost (measured, so that part alone differs from run to run once frames are measured).
/// </summary>
public static class SceneDump
{
    public static byte[] Write(EngineRuntime runtime, FrameStats? stats = null)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output and flushes on dispose, so this block must close before
        // the stream is copied, or the end of the JSON would be missing.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("scene", runtime.Scenes.ActiveName);
            w.WriteNumber("frames", runtime.Clock.FrameCount);
            w.WriteNumber("physicsSteps", runtime.Clock.PhysicsStepCount);
            w.WriteNumber("errors", runtime.Log.ErrorCount);
            if (stats is not null) WriteStats(w, stats);
            w.WriteStartArray("objects");
            // With no active scene the array is still written, but empty.
            runtime.Scenes.Active?.Visit(obj => WriteObject(w, obj, runtime.Layers));
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>
    /// A run that ends within the warm-up has measured nothing, and its averages and ratio come out
    /// as 0 instead of a division by zero, which JSON could not hold as a number.
    /// </summary>
    private static void WriteStats(Utf8JsonWriter w, FrameStats stats)
    {
        w.WriteStartObject("stats");
        w.WriteNumber("framesMeasured", stats.FramesMeasured);
        w.WriteNumber("bytesAllocated", stats.BytesAllocated);
        w.WriteNumber("bytesPerFrame", Math.Round(stats.BytesPerFrame, 1));
        w.WriteStartObject("gcCollections");
        for (int g = 0; g < stats.Collections.Count; g++) w.WriteNumber($"gen{g}", stats.Collections[g]);
        w.WriteEndObject();
        w.WriteNumber("longestFrameMs", Math.Round(stats.LongestFrameMs, 3));
        w.WriteNumber("meanFrameMs", Math.Round(stats.MeanFrameMs, 4));
        // Uses the same frame time the headless loop ticks with: 600 measured frames are 10 game
        // seconds, so 500 ms of wall time gives 20.
        w.WriteNumber("realTimeRatio", Math.Round(stats.RealTimeRatio(HostOptions.FixedFrameTime), 1));
        w.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter w, SceneObject obj, LayerTable layers)
    {
        w.WriteStartObject();
        w.WriteString("name", obj.Name);
        w.WriteString("path", obj.Path);
        w.WriteString("tag", obj.Tag);
        w.WriteString("layer", layers.NameOf(obj.Layer));
        w.WriteBoolean("active", obj.ActiveInHierarchy);
        var p = obj.Transform.Position;
        w.WriteStartArray("position");
        w.WriteNumberValue(p.X);
        w.WriteNumberValue(p.Y);
        w.WriteNumberValue(p.Z);
        w.WriteEndArray();
        w.WriteNumber("rotationZ", obj.Transform.RotationZ);
        w.WriteStartArray("components");
        // Type names carry no namespace, and they keep the order in which the object lists its
        // components.
        foreach (Component c in obj.Components) w.WriteStringValue(c.GetType().Name);
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
