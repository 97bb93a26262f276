using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The stored keys, their defaults and the values the game can use. A hand-edited or stale file with a
/// value outside its range gets the default for that key back, with one log line per key, before any
/// screen reads it; every other stored value is kept.
/// </summary>
public static class PreferenceRanges
{
    public sealed record Range(string Key, int Default, int Min, int Max);

    public static readonly Range[] Keys =
    {
        new("Level", 0, 0, 199),
        new("MaxLevel", 0, 0, 199),
        new("HiScore", 0, 0, int.MaxValue),
        new("NumJokers", 3, 0, 999),
        new("Sound", 1, 0, 1),
        new("Music", 1, 0, 1),
        new("Voice", 1, 0, 1),
        new("BallControl", 0, 0, 1),
        new("BallSpeed", 2, 1, 3),
        new("FiveStars", 0, 0, 1),
        new(Comfort.ReduceFlashingKey, 0, 0, 1),
        new(Comfort.ClearColoursKey, 0, 0, 1),
        new(ConsentService.Key, ConsentService.Unanswered, ConsentService.Unanswered, ConsentService.Refused),
        new(Volumes.SoundVolumeKey, Volumes.Full, 0, Volumes.Full),
        new(Volumes.MusicVolumeKey, Volumes.Full, 0, Volumes.Full),
        new(Controls.BindingKeys[0], KeyBindings.Defaults.MoveLeft, KeyCodes.Space, KeyCodes.Menu),
        new(Controls.BindingKeys[1], KeyBindings.Defaults.MoveRight, KeyCodes.Space, KeyCodes.Menu),
        new(Controls.BindingKeys[2], KeyBindings.Defaults.Serve, KeyCodes.Space, KeyCodes.Menu),
        new(Controls.BindingKeys[3], KeyBindings.Defaults.Pause, KeyCodes.Space, KeyCodes.Menu),
        new(Controls.PaddleSpeedKey, Controls.DefaultPaddleSpeed, 1, Controls.PaddleSpeeds.Length),
        new(Controls.MouseSensitivityKey, Controls.DefaultMouseSensitivity, 1, Controls.MouseSensitivities.Length),
    };

    public static void Repair(IPreferenceStore prefs, ILog log)
    {
        // The bindings are judged together (one key on two actions is damage too), before each is judged alone.
        Controls.Repair(prefs, log);
        foreach (var range in Keys)
        {
            if (!prefs.HasKey(range.Key)) continue;
            int value = prefs.GetInt(range.Key, range.Default);
            if (value >= range.Min && value <= range.Max) continue;
            log.Error($"Stored \"{range.Key}\" = {value} is outside {range.Min}..{range.Max}; using {range.Default}.");
            prefs.SetInt(range.Key, range.Default);
        }
    }
}
