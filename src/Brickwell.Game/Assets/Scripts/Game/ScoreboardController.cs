using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The scoreboard label: score and level in turn, and the game's messages. Messages are requested
/// through class-level flags, so a request made before the game screen exists is shown on its first frame.
/// </summary>
public class ScoreboardController : Behaviour
{
    // Display copies of the game director's values.
    public static int score = 0;
    public static int hiscore = 0;
    public static int level = 0;
    public static int lives = 0;

    public static bool scNormal = true;
    public static bool scBallOut = false;
    public static bool scGameOver = false;
    public static bool scGamePaused = false;
    public static bool scLevelCompleted = false;
    public static bool scGameCompleted = false;
    public static bool scNoJokers = false;
    public static bool scJokers = false;
    public static bool scLevel = false;

    public TextLabel scoreText;

    public static void printLevel() => scLevel = true;
    public static void printLeftBalls() => scBallOut = true;
    public static void printGameOver() => scGameOver = true;
    public static void printGamePaused() => scGamePaused = true;
    public static void printLevelCompleted() => scLevelCompleted = true;
    public static void printGameCompleted() => scGameCompleted = true;
    public static void printNoJoker() => scNoJokers = true;
    public static void printUseJoker() => scJokers = true;
}
