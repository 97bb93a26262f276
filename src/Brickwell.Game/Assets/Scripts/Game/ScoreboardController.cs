#nullable disable
using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The scoreboard label: score and level in turn, and the game's messages. Messages are requested
/// through class-level flags, so a request made before the game screen exists is shown on its first frame.
/// Its timing counts changes of the wall clock's seconds, so messages run on while the game is paused.
/// </summary>
[RunsInPause]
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
    /// <summary>Counted seconds of the wall clock, which time the messages.</summary>
    public SecondsCount MessageSeconds;
    public int timeEnd;
    public int mode;
    public int modeScore;
    public int modeOver;
    public int modeEnd;

    public static void printLevel() => scLevel = true;
    public static void printLeftBalls() => scBallOut = true;
    public static void printGameOver() => scGameOver = true;
    public static void printGamePaused() => scGamePaused = true;
    public static void printLevelCompleted() => scLevelCompleted = true;
    public static void printGameCompleted() => scGameCompleted = true;
    public static void printNoJoker() => scNoJokers = true;
    public static void printUseJoker() => scJokers = true;

    /// <summary>Prefixes that make a score nine digits, by the range the score lies in.</summary>
    private static readonly (int below, string prefix)[] scorePrefixes =
    {
        (10, "00000000"), (100, "0000000"), (1000, "000000"), (10000, "00000"), (100000, "0000"),
        (1000000, "000"), (10000000, "00"), (100000000, "0"), (1000000000, ""),
    };

    public override void Awake()
    {
        MessageSeconds.Count = 0;
        MessageSeconds.Mark(Clock.Seconds);
    }

    public override void Update()
    {
        timeUpdate();
        displayScores();
        modeControl();
        ModeStep();
    }

    public void timeUpdate() => MessageSeconds.Tick(Clock.Seconds);

    public void displayScores()
    {
        score = GameDirector.score;
        hiscore = GameDirector.hiscore;
        if (ScoreText(score) is { } text) scoreText.Text = text;
    }

    public void displayLevel()
    {
        level = GameDirector.level;
        scoreText.Text = LevelText(level);
    }

    /// <summary>The score as nine digits with leading zeros; null outside 0 to 999,999,999.</summary>
    public static string ScoreText(int s)
    {
        if (s < 0) return null;
        foreach (var (below, prefix) in scorePrefixes)
            if (s < below) return prefix + Plain(s);
        return null;
    }

    public static string LevelText(int nivel)
    {
        string head = nivel < 10 ? "LEVEL 00" : nivel < 100 ? "LEVEL 0" : nivel < 1000 ? "LEVEL " : "LEVEL  ";
        return head + Plain(nivel);
    }

    private static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Pending requests in their fixed order; when several are pending, the last one taken wins.</summary>
    public void modeControl()
    {
        int now = MessageSeconds.Count;
        if (Request.Take(ref scNormal)) Enter(0, now + 15);
        if (Request.Take(ref scBallOut)) Enter(1, now + 3);
        if (Request.Take(ref scGameOver))
        {
            Enter(2, now + 5);
            modeOver = 0;
        }
        if (Request.Take(ref scGamePaused)) Enter(3, timeEnd);
        if (Request.Take(ref scLevelCompleted)) Enter(4, timeEnd);
        if (Request.Take(ref scGameCompleted))
        {
            Enter(6, now + 3);
            modeEnd = 0;
        }
        if (Request.Take(ref scNoJokers)) Enter(7, now + 5);
        if (Request.Take(ref scLevel)) Enter(8, now + 5);
        if (Request.Take(ref scJokers))
        {
            Enter(9, now + 3);
            modeEnd = 0;
        }
    }

    private void Enter(int newMode, int end)
    {
        mode = newMode;
        timeEnd = end;
    }

    /// <summary>A step ends in the frame in which the clock equals its end; the label then shows what follows.</summary>
    public void ModeStep()
    {
        if (MessageSeconds.Count == timeEnd) EndStep();
        Show();
    }

    private void EndStep()
    {
        switch (mode)
        {
            case 0:
                modeScore = 1 - modeScore;
                timeEnd += modeScore == 1 ? 5 : 15;
                break;
            case 1:
                mode = 0;
                modeScore = 0;
                timeEnd += 20;
                break;
            case 2:
                modeOver = (modeOver + 1) % 5;
                timeEnd += 3;
                break;
            case 6:
                modeEnd = (modeEnd + 1) % 7;
                timeEnd += 3;
                break;
            case 7:
                // An end the clock has already passed: the normal mode keeps its face until the next request.
                mode = 0;
                timeEnd = 0;
                break;
            case 8:
                mode = 0;
                timeEnd += 20;
                break;
            case 9:
                modeEnd = (modeEnd + 1) % 3;
                timeEnd += modeEnd == 0 ? 3 : 1;
                break;
        }
    }

    private void Show()
    {
        switch (mode)
        {
            case 0 when modeScore == 1: displayLevel(); break;
            case 1:
                lives = GameDirector.lives;
                scoreText.Text = "BALLS LEFT: " + Plain(lives);
                break;
            case 2: scoreText.Text = GameOverText(modeOver); break;
            case 3: scoreText.Text = "GAME PAUSED"; break;
            case 4: scoreText.Text = "LEVEL COMPLETE"; break;
            case 6: scoreText.Text = GameCompletedText(modeEnd); break;
            case 7: scoreText.Text = "NO JOKERS LEFT"; break;
            case 8: displayLevel(); break;
            case 9: scoreText.Text = JokerText(modeEnd); break;
        }
    }

    private static string GameOverText(int step) => step switch
    {
        0 => "GAME OVER",
        1 => "HI-SCORE:",
        2 => Plain(GameDirector.hiscore),
        3 => "YOUR SCORE:",
        _ => Plain(GameDirector.score),
    };

    private static string GameCompletedText(int step) => step switch
    {
        0 => "GAME COMPLETED",
        1 => "MORE LEVELS",
        2 => "COMMING SOON",
        _ => GameOverText(step - 2),
    };

    private static string JokerText(int step) => step switch
    {
        0 => "JOKERS LEFT: " + Plain(GameDirector.jokers),
        1 => "PRESS AGAIN",
        _ => "TO CONFIRM",
    };
}
