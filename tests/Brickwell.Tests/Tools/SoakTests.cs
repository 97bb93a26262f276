using Brickwell.Tools;

namespace Brickwell.Tests.Tools;

/// <summary>The short soak the CI runs: it must see a level completed, or its memory check judges nothing.</summary>
public class SoakTests
{
    [Fact]
    public void A_five_minute_soak_completes_a_level_so_its_memory_is_judged()
    {
        string dir = Directory.CreateTempSubdirectory("brickwell-soak-test-").FullName;
        try
        {
            var f = new Soak(1, Path.Combine(dir, "preferences.json")).Play(5 * Soak.FramesPerMinute);
            Assert.True(f.LevelsCompleted > 0, $"no level completed in {f.Frames} steps; screens opened: {string.Join(", ", f.ScreensOpened)}");
            Assert.Equal(0, f.Exceptions + f.Faults);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
