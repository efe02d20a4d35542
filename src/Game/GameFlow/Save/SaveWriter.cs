using System.Collections.Concurrent;
using Kolvane.Engine.Core;

/// <summary>
/// The run's saves handed to a worker: each is written after the one before it, so the file always ends as the last
/// save left it, and a frame that saves does not wait for the disk (flushing a file and its folder takes milliseconds
/// to tens of them). What went wrong is logged on the game's thread at the end of a frame, the log being the
/// runtime's. Anything that reads or writes the save file itself waits for the writes first, and so does the end of
/// the run, before the data folder is let go.
/// </summary>
public sealed class SaveWriter : EngineModule
{
    private readonly ConcurrentQueue<SaveProblem> problems = new();
    private Task writes = Task.CompletedTask;

    /// <summary>Queues the disk's part of a save; it reports what went wrong rather than logging it, as it runs on a worker.</summary>
    public static void Enqueue(Func<IReadOnlyList<SaveProblem>> write)
    {
        SaveWriter writer = EngineRuntime.Current.Module<SaveWriter>();
        writer.writes = writer.writes.ContinueWith(_ =>
        {
            try
            {
                foreach (SaveProblem problem in write()) writer.problems.Enqueue(problem);
            }
            catch (Exception ex) // a save that fails must not stop the saves after it, nor the end of the run
            {
                writer.problems.Enqueue(new SaveProblem(LogLevel.Error, $"A save on the worker failed: {ex.GetType().Name}: {ex.Message}"));
            }
        }, TaskScheduler.Default);
    }

    /// <summary>Waits for the writes queued so far and logs what went wrong; nothing to do when none was ever queued.</summary>
    public static void WaitForWrites() => EngineRuntime.CurrentOrNull?.ModuleIfPresent<SaveWriter>()?.Finish();

    internal void Finish()
    {
        writes.Wait();
        Report();
    }

    protected override void EndFrame() => Report();

    protected override void RuntimeDisposing() => Finish();

    private void Report()
    {
        while (problems.TryDequeue(out SaveProblem problem)) Runtime.Log.Write(problem.Level, problem.Message);
    }
}

/// <summary>A line a save on a worker has for the log.</summary>
public readonly record struct SaveProblem(LogLevel Level, string Message);
