using Brickwell.Desktop;
using Brickwell.Engine;
using Brickwell.Game;

namespace Brickwell.Tests.Desktop;

/// <summary>With --level N the game screen opened first and adverts came before the question, which only the main menu asked.</summary>
public sealed class LevelStartConsentTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brickwell-consent-").FullName;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GameClassState.Reset();
    }

    [Theory]
    [InlineData(null, false, true)]
    [InlineData(ConsentService.Refused, false, false)]
    [InlineData(null, true, false)] // the autopilot's run, as the benchmark's, plays without the question
    public void A_game_opened_from_the_command_line_asks_the_question_first_unless_it_was_answered(int? stored, bool autoplay, bool asked)
    {
        GameClassState.Reset();
        string prefs = Path.Combine(folder, "prefs.json");
        File.WriteAllText(prefs, stored is { } answer ? $"{{\"{ConsentService.Key}\": {answer}}}" : "{}");
        var session = SessionRun.Open(new DesktopOptions { PrefsPath = prefs, DataFolder = folder, Level = 3, Sound = false, Autoplay = autoplay },
            new MemoryLog(), new SilentAudio());
        for (int i = 0; i < 3; i++) session.Run.Step();
        Assert.Equal("Game", session.Run.SceneName);
        Assert.Equal(asked, session.Run.World.Find("ConsentForm") != null);
    }
}
