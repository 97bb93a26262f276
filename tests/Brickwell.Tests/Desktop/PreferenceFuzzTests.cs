using System.Text;
using Brickwell.Desktop;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>
/// Thousands of damaged preference files, each opened as the program opens it at start-up: none may
/// crash it, every value it starts from is one a player could have had, and a file it cannot read is kept
/// aside byte for byte, so nothing in it is lost.
/// </summary>
public sealed class PreferenceFuzzTests : IDisposable
{
    private const int Files = 3000;
    private const int Seed = 16;

    private readonly string dir = Directory.CreateTempSubdirectory("brickwell-prefs-fuzz-").FullName;
    private string PrefsPath => Path.Combine(dir, "preferences.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A file as the game writes it, with every key it keeps.</summary>
    private static byte[] GoodFile()
    {
        var text = new StringBuilder("{\n");
        var values = new[] { ("AdConsent", 1), ("BallControl", 1), ("BallSpeed", 3), ("FiveStars", 0), ("HiScore", 123450), ("Level", 57),
            ("MaxLevel", 64), ("Music", 0), ("NumJokers", 2), ("Sound", 1), ("Voice", 1) };
        text.AppendJoin(",\n", values.Select(v => $"  \"{v.Item1}\": {v.Item2}"));
        return Encoding.UTF8.GetBytes(text.Append("\n}").ToString());
    }

    private static readonly string[] tokens =
    {
        "-1", "0", "2147483647", "2147483648", "-2147483649", "99999999999999999999", "1e3", "1.5", "-0", "null", "true",
        "\"7\"", "[]", "{}", "[[[[[[[[[[", "\"Level\": 5", ",", ":", "}", "{", "\"", "\\u0000", "\u00e9", "NaN",
    };

    /// <summary>One to four damages of the kinds a disk, a crash or a hand edit leaves: flips, cuts, junk, odd values.</summary>
    private static byte[] Damage(byte[] good, Random random)
    {
        var bytes = new List<byte>(good);
        for (int n = random.Next(1, 5); n > 0; n--)
        {
            int at = random.Next(bytes.Count + 1);
            switch (random.Next(6))
            {
                case 0 when bytes.Count > 0: // a flipped bit
                    at = Math.Min(at, bytes.Count - 1);
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1: // cut off, as by a write that never finished
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2: // junk bytes, not always text
                    bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 9)).Select(_ => (byte)random.Next(256)));
                    break;
                case 3: // a token of JSON, or almost
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(tokens[random.Next(tokens.Length)]));
                    break;
                case 4 when bytes.Count > 0: // a run of bytes gone
                    at = Math.Min(at, bytes.Count - 1);
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 12)));
                    break;
                default: // a value replaced by another number, in range or not
                    string text = Encoding.UTF8.GetString(bytes.ToArray());
                    int colon = text.IndexOf(':', Math.Min(at, text.Length));
                    if (colon < 0) break;
                    int end = colon + 1;
                    while (end < text.Length && (char.IsWhiteSpace(text[end]) || char.IsDigit(text[end]) || text[end] == '-')) end++;
                    text = text[..(colon + 1)] + " " + random.Next(int.MinValue, int.MaxValue) / (random.Next(2) == 0 ? 1 : 10000000) + text[end..];
                    bytes = new List<byte>(Encoding.UTF8.GetBytes(text));
                    break;
            }
        }
        if (random.Next(20) == 0) bytes.InsertRange(0, new byte[] { 0xEF, 0xBB, 0xBF });
        return bytes.ToArray();
    }

    [Fact]
    public void Damaged_files_never_crash_the_start_and_give_values_a_player_could_have_had()
    {
        var random = new Random(Seed);
        var good = GoodFile();
        int keptAside = 0, read = 0;
        for (int i = 0; i < Files; i++)
        {
            foreach (string f in Directory.GetFiles(dir)) File.Delete(f);
            byte[] damaged = Damage(good, random);
            File.WriteAllBytes(PrefsPath, damaged);
            var log = new MemoryLog();
            IPreferenceStore prefs;
            try
            {
                prefs = DesktopPreferences.Open(PrefsPath, null, log);
            }
            catch (Exception e)
            {
                Assert.Fail($"file {i} ({Convert.ToHexString(damaged)}) crashed the start: {e}");
                return;
            }
            foreach (var range in PreferenceRanges.Keys)
            {
                int value = prefs.GetInt(range.Key, range.Default);
                Assert.True(value >= range.Min && value <= range.Max, $"file {i}: \"{range.Key}\" = {value}, outside {range.Min}..{range.Max}");
            }
            if (File.Exists(PrefsPath + ".damaged"))
            {
                keptAside++;
                Assert.Equal(damaged, File.ReadAllBytes(PrefsPath + ".damaged"));
                Assert.False(PreferenceRanges.Keys.Any(r => prefs.HasKey(r.Key)), $"file {i}: values read from a file set aside");
                Assert.Single(log.Errors);
            }
            else
            {
                read++;
                // What was read (and repaired) is on the disk again for the next start.
                using var again = new FilePreferenceStore(PrefsPath, new MemoryLog());
                Assert.All(PreferenceRanges.Keys, r => Assert.Equal(prefs.GetInt(r.Key, r.Default), again.GetInt(r.Key, r.Default)));
            }
            if (i % 100 == 0)
            {
                // A game starts from them.
                new GameHarness(prefs: prefs).OpenGame(3);
                Assert.InRange(GameDirector.level, 0, 199);
            }
            ((IDisposable)prefs).Dispose();
        }
        // The damage must reach both ways out, or the run proves little.
        Assert.True(keptAside > Files / 4 && read > Files / 20, $"{keptAside} kept aside, {read} read");
    }
}
