using System.Text.Json;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tools;

/// <summary>
/// The player's preference file as a soak sees it: a real file store, and after every save the file on
/// disk must read back as whole numbers, within their ranges, equal to what the game wrote; the highest
/// level and the high score it holds never go down except by the options screen's reset. The ledger
/// outlives a run of the program, so a restart must find in the file what the last run wrote.
/// </summary>
public sealed class CheckedPreferences : IPreferenceStore, IDisposable
{
    /// <summary>What the file must hold (the last values written) and the best earned values seen.</summary>
    public sealed class Ledger
    {
        public readonly Dictionary<string, int> Written = new(StringComparer.Ordinal);
        public readonly Dictionary<string, int> Best = new(StringComparer.Ordinal);
    }

    private static readonly string[] earned = { "MaxLevel", "HiScore" };

    private readonly FilePreferenceStore file;
    private readonly Dictionary<string, int> written;
    private readonly Dictionary<string, int> best;
    private readonly Action<string> fault;
    private readonly Dictionary<string, int> pending = new(StringComparer.Ordinal);
    private bool reset;

    /// <summary>Opens the file as the program does at start-up (values out of range repaired) and checks what it holds.</summary>
    public CheckedPreferences(string path, ILog log, Ledger ledger, Action<string> fault)
    {
        this.fault = fault;
        (written, best) = (ledger.Written, ledger.Best);
        file = new FilePreferenceStore(path, log);
        if (file.NotSavedWhy != null) fault($"preference file is not saved: {file.NotSavedWhy}");
        PreferenceRanges.Repair(file, log);
        file.Save();
        Check("at start-up");
    }

    public int Writes { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => file.GetInt(key, defaultValue);
    public bool HasKey(string key) => file.HasKey(key);

    public void SetInt(string key, int value)
    {
        file.SetInt(key, value);
        pending[key] = value;
    }

    public void DeleteAll()
    {
        file.DeleteAll();
        pending.Clear();
        reset = true;
    }

    /// <summary>The step's changes reach the file in one save; then the file must hold them.</summary>
    public void Save()
    {
        if (pending.Count == 0 && !reset) return;
        file.Save();
        if (reset)
        {
            written.Clear();
            best.Clear();
        }
        foreach (var (key, value) in pending) written[key] = value;
        string what = (reset ? "a reset and " : "") + string.Join(", ", pending.Select(p => $"\"{p.Key}\" = {p.Value}"));
        pending.Clear();
        reset = false;
        Check($"after {what}");
    }

    /// <summary>The program ends: the file is free for the next run.</summary>
    public void Dispose() => file.Dispose();

    /// <summary>What the file holds now, as the program reads it back; null (and a fault) if it does not read.</summary>
    private Dictionary<string, int>? ReadFile()
    {
        if (!File.Exists(file.FilePath)) return new Dictionary<string, int>();
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file.FilePath));
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (!property.Value.TryGetInt32(out int v))
                {
                    fault($"preference file: \"{property.Name}\" is not a whole number");
                    return null;
                }
                values[property.Name] = v;
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException)
        {
            fault($"preference file does not read: {e.Message}");
            return null;
        }
    }

    private void Check(string when)
    {
        Writes++;
        var held = ReadFile();
        if (held == null) return;
        foreach (var (key, value) in written)
            if (!held.TryGetValue(key, out int stored) || stored != value)
                fault($"preference file {when}: \"{key}\" holds {(held.ContainsKey(key) ? stored : "nothing")}, the game wrote {value}");
        foreach (var range in PreferenceRanges.Keys)
            if (held.TryGetValue(range.Key, out int v) && (v < range.Min || v > range.Max))
                fault($"preference file {when}: \"{range.Key}\" = {v} is outside {range.Min}..{range.Max}");
        foreach (string key in earned)
        {
            if (!held.TryGetValue(key, out int v)) continue;
            if (best.TryGetValue(key, out int top) && v < top) fault($"preference file {when}: \"{key}\" went down from {top} to {v}");
            best[key] = Math.Max(v, top);
        }
    }
}
