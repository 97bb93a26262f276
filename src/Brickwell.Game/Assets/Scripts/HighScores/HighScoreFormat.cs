/*
 * Turns a HighScoreTable into UTF-8 JSON bytes and back, keeping no state between calls. Write
 * puts the entries out in the table's order. Read checks the document from the outside in, passes
 * each array item to Entry, and returns through Fail at the first problem it finds. Entry checks
 * that the fields are there and of the right kind, and leaves their values to
 * HighScoreEntry.Problem. The property names are spelt out on both sides, so a change to one side
 * needs the same change on the other.
 */
using System.Text;
using System.Text.Json;

namespace Brickwell.Game;

/// <summary>
/// The table as a small JSON file: a version, the name given last and the entries best first. Reading
/// checks every entry and names the first problem; a file that has one is not a table this game wrote.
/// </summary>
public static class HighScoreFormat
{
    /// <summary>
    /// Read accepts exactly this number, so raising it makes tables already on disk unreadable, and
    /// HighScoreStore then sets them aside and starts an empty one.
    /// </summary>
    public const int Version = 1;

    public static byte[] Write(HighScoreTable table)
    {
        using var stream = new MemoryStream();
        // The writer is disposed at the end of this block, which flushes its buffer into the
        // stream; ToArray must come after that or the end of the JSON would be missing.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            // Left out when null, because Read refuses a lastName that is present but is not a
            // valid name.
            if (table.LastName != null) w.WriteString("lastName", table.LastName);
            w.WriteStartArray("entries");
            foreach (var e in table.Entries)
            {
                w.WriteStartObject();
                w.WriteString("name", e.Name);
                w.WriteNumber("score", e.Score);
                w.WriteNumber("level", e.Level);
                w.WriteNumber("ballControl", e.BallControl);
                w.WriteNumber("ballSpeed", e.BallSpeed);
                w.WriteString("date", e.Date);
                // A start step counts only within a replay, so without one neither is written and
                // Entry reads the step back as 0.
                if (e.Replay != null)
                {
                    w.WriteString("replay", e.Replay);
                    w.WriteNumber("startStep", e.StartStep);
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>The table in the bytes, or null with what is wrong with them.</summary>
    public static HighScoreTable? Read(byte[] bytes, out string? problem)
    {
        problem = null;
        try
        {
            // The JSON parser rejects a UTF-8 byte order mark, so its three bytes are skipped when
            // the data begins with them.
            using var doc = JsonDocument.Parse(bytes.AsMemory(Encoding.UTF8.Preamble.Length <= bytes.Length && bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? 3 : 0));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("not a table", out problem);
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out int v)) return Fail("no version", out problem);
            if (v != Version) return Fail($"table version {v}, this build reads version {Version}", out problem);
            string? lastName = null;
            if (root.TryGetProperty("lastName", out var last))
            {
                // A value of another kind becomes null, which IsName refuses, so one check covers
                // both faults.
                lastName = last.ValueKind == JsonValueKind.String ? last.GetString() : null;
                if (!HighScoreEntry.IsName(lastName)) return Fail("a last name that is not a name", out problem);
            }
            if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Array) return Fail("no entries", out problem);
            // Checked here because the table's constructor would silently drop the entries beyond
            // its size.
            if (list.GetArrayLength() > HighScoreTable.Size) return Fail($"{list.GetArrayLength()} entries, at most {HighScoreTable.Size}", out problem);
            var entries = new List<HighScoreEntry>();
            foreach (var item in list.EnumerateArray())
            {
                var entry = Entry(item, out string? why);
                if (entry == null) return Fail($"entry {entries.Count + 1}: {why}", out problem);
                // Equal scores may follow each other: 500, 500, 300 passes, while 300, 500 stops
                // at entry 2. The constructor places ties in the order given, so the file's order
                // survives.
                if (entries.Count > 0 && entry.Score > entries[^1].Score) return Fail($"entry {entries.Count + 1} out of order", out problem);
                entries.Add(entry);
            }
            // Entries without a replay are filtered out first, so several of them do not count as
            // sharing one.
            if (entries.Select(e => e.Replay).Where(r => r != null).GroupBy(r => r).Any(g => g.Count() > 1))
                return Fail("two entries share a replay", out problem);
            return new HighScoreTable(entries, lastName);
        }
        catch (JsonException e)
        {
            return Fail($"not JSON: {e.Message}", out problem);
        }
    }

    private static HighScoreEntry? Entry(JsonElement item, out string? problem)
    {
        problem = null;
        if (item.ValueKind != JsonValueKind.Object) { problem = "not an object"; return null; }
        string? Text(string key) => item.TryGetProperty(key, out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null;
        // The kind is tested first because TryGetInt32 throws on anything but a number; 1.5 or a
        // number too large for an int gives null.
        int? Number(string key) => item.TryGetProperty(key, out var p) && p.ValueKind == JsonValueKind.Number && p.TryGetInt32(out int n) ? n : null;
        if (Text("name") is not { } name || Number("score") is not { } score || Number("level") is not { } level
            || Number("ballControl") is not { } control || Number("ballSpeed") is not { } speed || Text("date") is not { } date)
        {
            problem = "a field missing or of the wrong kind";
            return null;
        }
        string? replay = Text("replay");
        // A replay without a usable startStep gets -1, which Problem then reports as a bad start.
        var entry = new HighScoreEntry(name, score, level, control, speed, date, replay, replay == null ? 0 : Number("startStep") ?? -1);
        problem = entry.Problem();
        return problem == null ? entry : null;
    }

    private static HighScoreTable? Fail(string why, out string? problem)
    {
        problem = why;
        return null;
    }
}
