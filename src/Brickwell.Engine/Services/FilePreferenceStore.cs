using System.Text;
using System.Text.Json;

namespace Brickwell.Engine;

/// <summary>
/// Preferences kept in a small JSON file of integers. Every write reaches the disk atomically
/// (temporary file, flush, rename). A damaged file is moved aside, logged once, and the store starts
/// empty so every key reads its default; a failed write is logged and tried again at the next write.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly ILog log;
    private readonly IPreferenceFiles files;
    private bool writeFailed;

    public FilePreferenceStore(string path, ILog log, IPreferenceFiles files = null)
    {
        this.path = path;
        this.log = log;
        this.files = files ?? DiskPreferenceFiles.Instance;
        Load();
    }

    public string FilePath => path;

    /// <summary>The default place: $XDG_CONFIG_HOME/brickwell/preferences.json, else ~/.config/brickwell/.</summary>
    public static string DefaultPath()
    {
        string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config))
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "brickwell", "preferences.json");
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out int v) ? v : defaultValue;
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out int old) && old == value && !writeFailed) return;
        values[key] = value;
        Write();
    }

    public void DeleteAll()
    {
        values.Clear();
        Write();
    }

    private string TempPath => path + ".tmp";

    private void Load()
    {
        if (files.Exists(TempPath))
        {
            // A run that stopped between writing a save and putting it in place; the file holds the save before.
            log.Info($"An unfinished save ({TempPath}) was left by a run that stopped; the last whole save is used.");
            TryDelete(TempPath);
        }
        if (!files.Exists(path)) return;
        string problem;
        try
        {
            problem = Parse(Encoding.UTF8.GetString(files.ReadAll(path)));
        }
        catch (IOException e) { problem = e.Message; }
        catch (UnauthorizedAccessException e) { problem = e.Message; }
        if (problem == null) return;

        values.Clear();
        string aside = AsideName();
        try
        {
            files.Move(path, aside);
            log.Error($"Preferences file {path} is damaged ({problem}); kept it as {aside} and started from the defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences file {path} is damaged ({problem}) and could not be moved aside ({e.Message}); started from the defaults.");
        }
    }

    /// <summary>Fills the values from the text, or says what is wrong with it.</summary>
    private string Parse(string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return "not readable: " + e.Message.Split('.')[0];
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "not a set of named values";
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int v))
                    return $"\"{property.Name}\" is not a whole number";
                values[property.Name] = v;
            }
        }
        return null;
    }

    private string AsideName()
    {
        string candidate = path + ".damaged";
        for (int n = 2; files.Exists(candidate); n++) candidate = $"{path}.damaged-{n}";
        return candidate;
    }

    private void Write()
    {
        string temp = TempPath;
        try
        {
            files.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = files.Create(temp))
            {
                // Written by hand rather than by the serializer, which needs run-time code an ahead-of-time build lacks.
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal)) json.WriteNumber(key, value);
                    json.WriteEndObject();
                }
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            files.Replace(temp, path);
            if (writeFailed) log.Info($"Preferences saved to {path} again.");
            writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed) log.Error($"Could not save preferences to {path} ({e.Message}); will try again at the next change.");
            writeFailed = true;
            // A save cut short by a full disk would hold on to the little room left.
            TryDelete(temp);
        }
    }

    private void TryDelete(string file)
    {
        try
        {
            if (files.Exists(file)) files.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is: the next save writes over it.
        }
    }
}
