/*
 * Turns design and custom events into UTF-8 JSON lines on disk. Both record methods go through
 * Append, which reads the game time and the clock, has FormatLine build the whole line in memory,
 * then writes it under a lock. Formatting happens before the lock is taken, so events from several
 * threads may land in the file out of time order.
 */
using System.Globalization;
using System.Text.Json;
using Haulvex.Platform.Diagnostics;

namespace Haulvex.Platform.Analytics;

/// <summary>
/// Both analytics channels as one sink that appends a JSON line per event to analytics.jsonl:
/// <c>{"gameTime":12.5,"wallTime":"2025-01-01T10:00:00.000Z","channel":"design","name":"start_ForkLift_1","parameters":{}}</c>.
/// Events are few (a handful per level), so the file is opened for each line and no handle is
/// held. A line that cannot be written is dropped: the failure is logged once, and the caller
/// never sees it.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService, IUsageStatsService
{
    public const string FileName = "analytics.jsonl";

    private readonly object sync = new();
    private readonly Func<double> gameTime;
    private readonly ILog log;
    private readonly IWallClock clock;
    /// <summary>
    /// Read and written under sync. The first failure sets it and the next successful write clears
    /// it, so each run of failures logs one warning.
    /// </summary>
    private bool failureReported;

    public JsonLinesAnalytics(string folder, Func<double> gameTime, ILog log, IWallClock? clock = null)
    {
        FilePath = Path.Combine(folder, FileName);
        this.gameTime = gameTime;
        this.log = log;
        this.clock = clock ?? SystemWallClock.Instance;
    }

    public string FilePath { get; }

    public void RecordDesignEvent(string eventName) => Append(AnalyticsChannel.Design, eventName, null);

    public void RecordCustomEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
        Append(AnalyticsChannel.Custom, eventName, parameters);

    private void Append(string channel, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        // The try also covers the gameTime callback and the formatting, so an exception from
        // either drops the event in the same way as a failed write.
        try
        {
            var line = FormatLine(gameTime(), clock.UtcNow, channel, name, parameters);
            lock (sync)
            {
                // Append mode creates a missing file but not a missing folder, which makes the
                // open throw.
                using var s = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                s.Write(line);
                failureReported = false;
            }
        }
        catch (Exception ex)
        {
            lock (sync)
            {
                if (failureReported) return;
                failureReported = true;
            }
            // Logging runs outside the lock, so a slow log does not hold up other threads' events.
            try
            {
                log.Warn($"analytics: cannot write {FilePath} ({ex.Message}); events are dropped until it works again");
            }
            catch (Exception)
            {
                // The log is the last resort; an event is not worth a crash.
            }
        }
    }

    internal static byte[] FormatLine(double gameTime, DateTimeOffset wallTime, string channel, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        using var buffer = new MemoryStream(128);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            // JSON has no NaN or infinity and the writer throws on them, so null keeps the event;
            // 12.34567 is written as 12.346.
            if (double.IsFinite(gameTime)) w.WriteNumber("gameTime", Math.Round(gameTime, 3));
            else w.WriteNull("gameTime");
            w.WriteString("wallTime", wallTime.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("channel", channel);
            w.WriteString("name", name);
            w.WriteStartObject("parameters");
            if (parameters != null)
            {
                foreach (var (key, value) in parameters)
                {
                    w.WritePropertyName(key);
                    WriteValue(w, value);
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // Disposing the writer has flushed it into the buffer, so the newline follows the closing
        // brace.
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case bool b: w.WriteBooleanValue(b); break;
            case string s: w.WriteStringValue(s); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            // Each of these types fits in a long, even the largest uint, 4294967295; ulong does
            // not and has its own case.
            case short or byte or sbyte or ushort or uint: w.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case ulong ul: w.WriteNumberValue(ul); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case decimal m: w.WriteNumberValue(m); break;
            // Must stay below the numeric cases, since numbers are IFormattable too and would
            // become strings. NaN and infinities fail the guards above and end here as text such
            // as "NaN".
            case IFormattable f: w.WriteStringValue(f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: w.WriteStringValue(value.ToString()); break;
        }
    }
}
