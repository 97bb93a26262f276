using System.Text.Json;

namespace Brickwell.Engine;

/// <summary>
/// Preferences kept in a small JSON file of integers, read and written through <see cref="SafeFiles"/>:
/// what changed reaches the disk in one atomic replace at <see cref="Save"/>. Reading keeps what can be
/// kept: a byte-order mark is fine; a value that is not a whole number reads as its key's default, with
/// one line; a file that is no JSON object is copied aside whole (logged once) and the store starts empty.
/// Nothing is ever written over a file the store could not read or may not write (permissions, a device,
/// a second copy of the game on the same file): the game plays on with the values it holds and says so.
/// A failed save is logged and tried again at the next change.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>A few dozen keys take a kilobyte: a bigger file is not one of ours.</summary>
    public const long MaxBytes = 64 << 10;

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly ILog log;
    private readonly SafeFiles files;
    private IDisposable? held;
    private bool changed, writeFailed;

    public FilePreferenceStore(string path, ILog log, SafeFiles? files = null)
    {
        this.path = path;
        this.log = log;
        this.files = files ?? SafeFiles.Disk;
        NotSavedWhy = Open();
        if (NotSavedWhy != null) log.Error($"Preferences file {path}: {NotSavedWhy}; the game plays on without saving.");
    }

    public string FilePath => path;

    /// <summary>Why nothing is saved in this run, or null when saves reach the file.</summary>
    public string? NotSavedWhy { get; private set; }

    /// <summary>The default place: $XDG_CONFIG_HOME/brickwell/preferences.json, else ~/.config/brickwell/; null when there is none.</summary>
    public static string? DefaultPath(Func<string, string?>? variable = null) =>
        XdgFolders.Config(out _, variable) is { } folder ? Path.Combine(folder, "preferences.json") : null;

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out int v) ? v : defaultValue;
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out int old) && old == value) return;
        values[key] = value;
        changed = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        changed = true;
    }

    public void Save()
    {
        if (!changed || NotSavedWhy != null) return;
        changed = false;
        string? problem = files.Write(path, Serialize());
        if (problem == null)
        {
            if (writeFailed) log.Info($"Preferences saved to {path} again.");
            writeFailed = false;
        }
        else
        {
            if (!writeFailed) log.Error($"Could not save preferences to {path} ({problem}); will try again at the next change.");
            writeFailed = true;
        }
    }

    /// <summary>Lets another copy of the game use the file.</summary>
    public void Dispose()
    {
        held?.Dispose();
        held = null;
        NotSavedWhy ??= "closed";
    }

    /// <summary>Reads the file and takes it for this run; why saving is off, or null.</summary>
    private string? Open()
    {
        if (files.PlaceProblem(path) is { } place) return place;
        var read = files.ReadText(path, MaxBytes);
        if (read.Ok)
        {
            if (Parse(read.Content) is { } damage && SetAside(damage) is { } notKept) return notKept;
        }
        else switch (read.Outcome)
        {
            case ReadOutcome.NotText:
                if (SetAside(read.Problem) is { } notKeptEither) return notKeptEither;
                break;
            case ReadOutcome.Missing:
                break;
            default:
                return $"cannot be read ({read.Problem}), so it is left as it is";
        }
        if (files.DestinationProblem(path) is { } destination) return destination;
        held = files.Lock(path, out string? locked);
        return locked;
    }

    /// <summary>Fills the values from the text; what is wrong with the whole of it, or null.</summary>
    private string? Parse(string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return "not readable: " + e.Message.Split(". ")[0];
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "not a set of named values";
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int v))
                {
                    values[property.Name] = v;
                    continue;
                }
                log.Error($"Stored \"{property.Name}\" = {property.Value.GetRawText()} is not a whole number; using its default.");
                values.Remove(property.Name);
                changed = true;
            }
        }
        return null;
    }

    /// <summary>Keeps a copy of a damaged file and starts from the defaults; why saving is off, or null.</summary>
    private string? SetAside(string damage)
    {
        values.Clear();
        changed = false;
        var bytes = files.ReadBytes(path, MaxBytes);
        string aside = AsideName();
        string? problem = bytes.Ok ? files.Write(aside, bytes.Content) : bytes.Problem;
        if (problem != null) return $"is damaged ({damage}) and no copy of it could be kept ({problem})";
        log.Error($"Preferences file {path} is damaged ({damage}); kept it as {aside} and started from the defaults.");
        return null;
    }

    private string AsideName()
    {
        string candidate = path + ".damaged";
        // A place whose kind cannot be told is passed over; the copy's write then says why, if none is free.
        for (int n = 2; files.KindOf(candidate) != FileKind.Missing && n < 100; n++) candidate = $"{path}.damaged-{n}";
        return candidate;
    }

    private byte[] Serialize()
    {
        var buffer = new MemoryStream();
        // Written by hand rather than by the serializer, which needs run-time code an ahead-of-time build lacks.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
