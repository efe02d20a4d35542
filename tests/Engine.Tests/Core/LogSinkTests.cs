/*
 * Writes one entry through FileLogSink into a new temporary folder and matches the resulting line
 * against a pattern for time, level, frame and message.
 */
using System.Text.RegularExpressions;
using Kolvane.Engine.Core;

namespace Engine.Tests.Core;

public class LogSinkTests
{
    [Theory]
    [InlineData(LogLevel.Info, 0, "Seek Enter")]
    [InlineData(LogLevel.Warning, 1234567, "a warning")]
    [InlineData(LogLevel.Error, 42, "")]
    public void The_file_sink_writes_time_level_frame_and_message_on_one_line(LogLevel level, int frame, string message)
    {
        string folder = Path.Combine(Path.GetTempPath(), "moonblade-log-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "game.log");
        try
        {
            // The sink is disposed before the file is read, so buffered text is written out and
            // the file is closed.
            using (var sink = new FileLogSink(path)) sink.Write(new LogEntry(level, message, frame));

            string line = Assert.Single(File.ReadAllLines(path));
            // Doubled braces stand for single ones in an interpolated string. An empty message
            // still leaves the space after the frame's bracket, and the message is escaped so its
            // characters match literally.
            string expected = $@"^\d{{4}}-\d{{2}}-\d{{2}} \d{{2}}:\d{{2}}:\d{{2}}\.\d{{3}} \[{level}\] \(frame {frame}\) {Regex.Escape(message)}$";
            Assert.Matches(expected, line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
