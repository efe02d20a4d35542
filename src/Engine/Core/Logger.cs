using System.Globalization;

namespace Kolvane.Engine.Core;

/// <summary>
/// Declared from least to most severe; the MinimumLevel check compares these values, so the order
/// matters.
/// </summary>
public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>The runtime's log: counts errors (the headless host fails on them when asked), keeps recent lines for tests and sends each line to its sinks.</summary>
public sealed class Logger
{
    private const int KeptEntries = 512;
    // Full size from the start, so a line logged mid-level (an enemy's diagnostic) never grows it.
    private readonly Queue<LogEntry> recent = new(KeptEntries);
    private readonly List<ILogSink> sinks = new();
    private readonly Func<int> frame;

    /// <summary>
    /// The source is called once per kept line; without one, entries carry frame 0.
    /// </summary>
    public Logger(Func<int>? frameSource = null) => frame = frameSource ?? (() => 0);

    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;
    public IEnumerable<LogEntry> Recent => recent;

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        // Counted before the level filter, so the totals include lines that are then dropped.
        if (level == LogLevel.Error) ErrorCount++;
        else if (level == LogLevel.Warning) WarningCount++;
        if (level < MinimumLevel) return;
        var entry = new LogEntry(level, message, frame());
        // At 512 entries the oldest makes room for the new one.
        if (recent.Count == KeptEntries) recent.Dequeue();
        recent.Enqueue(entry);
        foreach (ILogSink sink in sinks) sink.Write(entry);
    }

    /// <summary>
    /// Searches only the kept history, by case-sensitive match: a filtered line, or one pushed out
    /// by 512 newer ones, is not found although the counters still include it.
    /// </summary>
    public bool Contains(LogLevel level, string fragment)
    {
        foreach (LogEntry e in recent)
            if (e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }
}

internal static class LogLevelNames
{
    private static readonly string[] Names = Enum.GetNames<LogLevel>();

    public static string Of(LogLevel level) => (uint)level < (uint)Names.Length ? Names[(int)level] : level.ToString();
}

public interface ILogSink
{
    void Write(LogEntry entry);
}

public sealed class ConsoleLogSink : ILogSink
{
    // The console's writers are made on their first use, buffers and all: here, not at the first line of a level.
    private readonly TextWriter output = Console.Out, errors = Console.Error;

    public void Write(LogEntry entry)
    {
        TextWriter w = entry.Level == LogLevel.Info ? output : errors;
        // Written in pieces: a line logged during play makes no garbage.
        w.Write('[');
        w.Write(LogLevelNames.Of(entry.Level));
        w.Write("] ");
        w.WriteLine(entry.Message);
    }
}

/// <summary>Appends to a log file, rotating it at start-up once it passes a size so it never grows without bound.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? writer;
    private readonly char[] stamp = new char[64];

    public FileLogSink(string path, long maxBytes = 1 << 20, int keptFiles = 3)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            // Runs before the file is opened, so the writer starts on the fresh file and not on
            // the one moved aside.
            Rotate(path, maxBytes, keptFiles);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Log file '{path}' cannot be written ({ex.Message}); logging to the console only.");
        }
    }

    /// <summary>"time [Level] (frame n) message", formatted into a kept buffer so a line logged during play makes no garbage.</summary>
    public void Write(LogEntry entry)
    {
        if (writer is null) return;
        Span<char> buffer = stamp;
        DateTime.Now.TryFormat(buffer, out int n, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        writer.Write(buffer[..n]);
        writer.Write(" [");
        writer.Write(LogLevelNames.Of(entry.Level));
        writer.Write("] (frame ");
        entry.Frame.TryFormat(buffer, out n, provider: CultureInfo.InvariantCulture);
        writer.Write(buffer[..n]);
        writer.Write(") ");
        writer.WriteLine(entry.Message);
    }

    public void Dispose() => writer?.Dispose();

    private static void Rotate(string path, long maxBytes, int keptFiles)
    {
        if (!File.Exists(path) || new FileInfo(path).Length < maxBytes) return;
        // Goes from the oldest to the newest so that no file is overwritten before it has moved.
        // With keptFiles 3, ".1" replaces ".2", then the live file becomes ".1", leaving three
        // files once a new one is opened.
        for (int i = keptFiles - 1; i >= 1; i--)
        {
            string older = $"{path}.{i}";
            string newer = i == 1 ? path : $"{path}.{i - 1}";
            if (File.Exists(newer)) File.Move(newer, older, overwrite: true);
        }
    }
}
