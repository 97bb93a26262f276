using System.Globalization;
using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The owner of a game: level, score, lives, jokers, the occupancy matrix and the request flags through
/// which every other behaviour asks it to act. Its per-frame pass starts and restarts levels, spends
/// jokers, detects completion, moves on, takes lives and ends the game.
/// </summary>
public class GameDirector : Behaviour
{
    // Class-level state: one copy for the whole run of the program, kept across screens.
    public static int level = 0;
    public static int score = 0;
    public static int hiscore = 0;
    public static int lives = 0;
    public static int jokers = 0;
    public static int numCollisions = 0;
    public static int lastCollision = 0;
    public static bool countbrick = false;
    public static bool checkballs = false;
    public static bool startingBall = true;
    public static bool startingWell = true;
    public static bool cleaningWell = false;
    public static bool inGOver = false;
    public static int[,] matrix1 = new int[FieldLayout.Columns, FieldLayout.Rows];

    // Scene references.
    public Template ball;
    public GameObject pauseCover, gameoverCover, levelcompletedCover, fiveStarsCover;
    public GameObject pauseButton;
    public GameObject MusicDirector;
    public GameObject AddDirector;
    public GameObject boton1, boton2, boton3;
    public TextLabel auxText1, auxText2, auxText3, auxText4, auxText5;

    public int maxLevel;
    public int lastLevel = 199;
    public int fiveStars;
    public bool usingJoker;
    public bool inJoker;
    public bool comeFromJoker;
    public bool levelCompleted;
    public bool interLevel;
    public bool lookbricks;
    public bool inGEnded;
    public bool swell;
    public int numCollisions2;
    public int addsClicks = 1;
    public int maxAddsClicks = 4;
    public int buttonInt = 1;

    // ---- class-level operations ----

    public static void increaseScore(int points) => score += points;
    public static int getScore() => score;
    public static int getHiScore() => hiscore;
    public static int getLevel() => level;
    public static int getJokers() => jokers;
    public static int getLives() => lives;
    public static int getColisions() => numCollisions;
    public static void increaseJokers() => jokers++;
    public static void decreaseJokers() => jokers--;
    public static void increaseLive() => lives++;
    public static void decreaseLive() => lives--;
    public static void increaseColisions() => numCollisions++;
    public static void decreaseColisions() => numCollisions--;
    public static void countBricks() => countbrick = true;
    public static void checkBalls() => checkballs = true;
    public static void cleanWell() => cleaningWell = true;
    public static void startLevel() => startingWell = true;

    /// <summary>Clears a destroyed brick's cell if it counts, and asks for a completion test.</summary>
    public static void eraseBrickFromMatrix(int x, int y)
    {
        if (CellCodes.isCounted(matrix1[x, y])) matrix1[x, y] = 0;
        countbrick = true;
    }

    // ---- creation ----

    public override void Awake()
    {
        loadProgress();
        fiveStars = Prefs.GetInt("FiveStars", 0);
        resetMatrix();
        startingWell = true;
        lives = 3;
        score = 0;
        startingBall = true;
    }

    private void loadProgress()
    {
        level = Prefs.GetInt("Level", 0);
        maxLevel = Prefs.GetInt("MaxLevel", 0);
        hiscore = Prefs.GetInt("HiScore", 0);
        jokers = Prefs.GetInt("NumJokers", 3);
    }

    public void saveDatas()
    {
        Prefs.SetInt("Level", level);
        Prefs.SetInt("HiScore", hiscore);
        Prefs.SetInt("MaxLevel", maxLevel);
        Prefs.SetInt("NumJokers", jokers);
    }

    public void spawnBall(float posX, float posY) => Instantiate(ball, new Vector2(posX, posY));

    /// <summary>The rating prompt comes at the start of levels 27, 51, 76 and 100 until it is answered.</summary>
    public bool fiveStarsNow(int nivel) => fiveStars == 0 && level is 27 or 51 or 76 or 100;

    // ---- occupancy matrix ----

    public void resetMatrix()
    {
        for (int c = 0; c < FieldLayout.Columns; c++)
            for (int r = 0; r < FieldLayout.Rows; r++)
                matrix1[c, r] = 1;
    }

    public int countMatrixBricks()
    {
        int n = 0;
        foreach (int v in matrix1)
            if (CellCodes.isCounted(v)) n++;
        return n;
    }

    public bool zeroMatrixBricks() => countMatrixBricks() == 0;

    public bool thereZero()
    {
        if (Run.World.CountWithTag("guardian") > 0) return false;
        foreach (var brick in Run.World.Tagged("brick"))
            if (brick.GetComponent<BrickAux>() is not { unbreakable: true }) return false;
        return true;
    }

    // ---- clean-up ----

    public bool thereBalls() => Run.World.CountWithTag("ball") > 0;
    public void cleanBalls() => destroyTagged("ball");
    public void cleanPwUps() => destroyTagged("powerup");
    public void cleanPowerUps() => cleanPwUps();

    public void cleanBricks()
    {
        foreach (string wallTag in BuildWall.WallTags) destroyTagged(wallTag);
    }

    public void cleanPipes()
    {
        destroyTagged("tube");
        destroyTagged("pipe");
    }

    private void destroyTagged(string tagName)
    {
        foreach (var obj in FindGameObjectsWithTag(tagName)) Destroy(obj);
    }

    // ---- the per-frame pass ----

    public override void Update()
    {
        writeDiagnostics();
        if (Input.GetKey(Key.Escape))
        {
            pauseGame();
            return;
        }
        if (hiscore < score) hiscore = score;
        if (startingWell) startTheLevel();
        if (swell)
        {
            swell = false;
            startingWell = true;
        }
        if (cleaningWell)
        {
            cleaningWell = false;
            cleanBricks();
            cleanPwUps();
            cleanPipes();
        }
        if (countbrick)
        {
            lookbricks = true;
            countbrick = false;
        }
        if (usingJoker) spendJoker();
        if (lookbricks && !usingJoker)
        {
            lookbricks = false;
            if (zeroMatrixBricks()) completeLevel();
        }
        if (levelCompleted && !interLevel) goOn();
        if (checkballs)
        {
            checkballs = false;
            // Completion wins over a last ball lost in the same frame, whichever pass saw the last brick go.
            if (!thereBalls() && !levelCompleted && !zeroMatrixBricks()) loseBall();
        }
        if (Input.touchCount > 0 && !inGOver && Input.GetTouch(0).phase == TouchPhase.Ended) startingBall = false;
    }

    private void writeDiagnostics()
    {
        numCollisions2 = BallController.NUMCOLLIDERS;
        if (numCollisions2 > 0) lastCollision = numCollisions2;
        if (auxText1 == null) return;
        auxText1.text = "P0: " + BallController.VELX.ToString(CultureInfo.InvariantCulture);
        auxText2.text = "P1: " + BallController.VELY.ToString(CultureInfo.InvariantCulture);
        auxText3.text = "P2: " + BallController.PATHX2.ToString(CultureInfo.InvariantCulture);
        auxText4.text = "NC: " + numCollisions.ToString(CultureInfo.InvariantCulture);
        auxText5.text = "LC: " + lastCollision.ToString(CultureInfo.InvariantCulture);
    }

    private void startTheLevel()
    {
        startingWell = false;
        loadProgress();
        lives = 3;
        score = 0;
        buildLevel();
        spawnBall(PaddleController.posX, -4.15f);
        if (comeFromJoker)
        {
            comeFromJoker = false;
            startingBall = true;
        }
        playMusic();
    }

    private void buildLevel()
    {
        BuildWall.buildWall(level);
        BuildPipeline.buildPipeline(level);
        BuildOthers.placeMagnetar(level);
    }

    private void spendJoker()
    {
        if (jokers <= 0)
        {
            // Dropping the request here keeps a spent-out joker from blocking the completion test for good.
            ScoreboardController.printNoJoker();
            usingJoker = false;
            return;
        }
        inJoker = false;
        jokers -= 1;
        level += 1;
        Time.timeScale = 1f;
        BallController.stopPaddle = false;
        if (level > lastLevel)
        {
            // There is no wall past the last level: a joker spent there completes the game.
            usingJoker = false;
            cleanBalls();
            cleanPwUps();
            panel<PausePanelController>(pauseCover)?.foldPanel();
            completeGame();
            return;
        }
        saveDatas();
        cleanBalls();
        cleanPwUps();
        PowerController.cancelEffects();
        panel<PausePanelController>(pauseCover)?.foldPanel();
        ScoreboardController.printLevel();
        comeFromJoker = true;
        usingJoker = false;
        startingWell = true;
        startingBall = true;
    }

    private void completeLevel()
    {
        resetMatrix();
        ScoreboardController.printLevelCompleted();
        panel<LevelCompletedPanelController>(levelcompletedCover)?.deployPanel();
        levelCompleted = true;
        interLevel = true;
        stopMusic();
        cleanBalls();
        cleanPwUps();
        PaddleController.hidePointer();
        PowerController.cancelEffects();
        BuildPipeline.deletePipeline();
        BuildWall.deleteWall();
        PowerController.restorePaddle();
        BallController.stopPaddle = false;
        BackgroundController.normalize = true;
    }

    private void goOn()
    {
        panel<LevelCompletedPanelController>(levelcompletedCover)?.foldPanel();
        levelCompleted = false;
        interLevel = false;
        level += 1;
        if (maxLevel < level) maxLevel = level;
        if (level == lastLevel + 1)
        {
            completeGame();
            return;
        }
        if (fiveStarsNow(level)) panel<FiveStarsPanelController>(fiveStarsCover)?.deployPanel();
        usingJoker = false;
        startingBall = true;
        PowerController.cancelEffects();
        PaddleController.resetSize();
        PaddleController.recolocate();
        PaddleController.hidePointer();
        PaddleLightedController.lightOff();
        PowerGenerator.resetXBall();
        buildLevel();
        ScoreboardController.printLevel();
        playMusic();
        spawnBall(0f, -4.15f);
    }

    private void completeGame()
    {
        inGEnded = true;
        inGOver = true;
        usingJoker = false;
        level = lastLevel;
        maxLevel = lastLevel;
        PowerController.cancelEffects();
        Run.Cursor.visible = true;
        PowerController.restorePaddle();
        BallController.stopPaddle = true;
        saveDatas();
        ScoreboardController.printGameCompleted();
        PaddleController.resetSize();
        PaddleLightedController.lightOff();
        PaddleController.hidePointer();
        pauseButton?.SetActive(false);
        panel<GameOverPanelController>(gameoverCover)?.deployPanel();
    }

    private void loseBall()
    {
        decreaseLive();
        LeftBallsController.actualize();
        if (lives <= 0)
        {
            inGOver = true;
            pauseButton?.SetActive(false);
            panel<GameOverPanelController>(gameoverCover)?.deployPanel();
            cleanPowerUps();
            PowerController.cancelEffects();
            PowerController.restorePaddle();
            BallController.stopPaddle = true;
            saveDatas();
            ScoreboardController.printGameOver();
            PaddleController.resetSize();
            PaddleController.recolocate();
        }
        else
        {
            ScoreboardController.printLeftBalls();
            PowerController.cancelEffects();
            PowerController.restorePaddle();
            BallController.stopPaddle = false;
            spawnBall(PaddleController.posX, -4.15f);
            startingBall = true;
            PaddleController.resetSize();
        }
        PaddleLightedController.lightOff();
    }

    // ---- commands (buttons and keys) ----

    public void pauseGame()
    {
        ScoreboardController.printGamePaused();
        music()?.pauseMusic();
        PowerController.pauseFX();
        // A held Escape pauses every frame; deploying a panel that is already up would only shake it.
        var pause = panel<PausePanelController>(pauseCover);
        if (pause is { isUp: false }) pause.deployPanel();
        Time.timeScale = 0f;
    }

    public void resumeGame()
    {
        ScoreboardController.printLevel();
        music()?.resumeMusic();
        PowerController.resumeFX();
        panel<PausePanelController>(pauseCover)?.foldPanel();
        inJoker = false;
        Time.timeScale = 1f;
    }

    /// <summary>
    /// Pressed twice to spend a joker: the first press asks, the second confirms. Every joker takes its
    /// own two presses, and with none left a press only says so: the wall is never cleared for a joker
    /// that cannot be spent (the matrix would still count it and the level could not be completed).
    /// </summary>
    public void useJoker()
    {
        if (usingJoker) return;
        if (jokers <= 0)
        {
            inJoker = false;
            ScoreboardController.printNoJoker();
        }
        else if (inJoker)
        {
            inJoker = false;
            BuildWall.deleteWall();
            BuildPipeline.deletePipeline();
            PaddleLightedController.lightOff();
            PowerController.cancelEffects();
            usingJoker = true;
        }
        else
        {
            ScoreboardController.printUseJoker();
            inJoker = true;
        }
    }

    public void playAgainSam()
    {
        if (inGEnded)
        {
            inGEnded = false;
            level = 0;
        }
        saveDatas();
        BuildWall.deleteWall();
        PowerController.cancelEffects();
        PaddleLightedController.lightOff();
        BuildPipeline.deletePipeline();
        ScoreboardController.printLevel();
        BallController.stopPaddle = false;
        LeftBallsController.actualize();
        pauseButton?.SetActive(true);
        lives = 3;
        Time.timeScale = 1f;
        panel<GameOverPanelController>(gameoverCover)?.foldPanel();
        playMusic();
        swell = true;
        inGOver = false;
    }

    /// <summary>Saves the progress (not the score) and goes back to the main menu.</summary>
    public void backToMainMenu()
    {
        saveDatas();
        Time.timeScale = 1f;
        BallController.stopPaddle = false;
        PowerController.cancelEffects();
        PaddleLightedController.lightOff();
        pauseButton?.SetActive(true);
        inJoker = false;
        inGOver = false;
        Run.LoadScene("MainMenu");
    }

    public void buttonFIVE_STARS_YES()
    {
        answerFiveStars();
        Run.Links.Open(StoreLinks.Brickwell);
        panel<FiveStarsPanelController>(fiveStarsCover)?.foldPanel();
    }

    /// <summary>The prompt comes again at the next level it is due.</summary>
    public void buttonFIVE_STARS_LATER() => panel<FiveStarsPanelController>(fiveStarsCover)?.foldPanel();

    public void buttonFIVE_STARS_NEVER()
    {
        answerFiveStars();
        panel<FiveStarsPanelController>(fiveStarsCover)?.foldPanel();
    }

    private void answerFiveStars()
    {
        fiveStars = 1;
        Prefs.SetInt("FiveStars", 1);
    }

    public void buttonACTIVATE()
    {
        buttonInt = -buttonInt;
        bool shown = buttonInt >= 1;
        boton1?.SetActive(shown);
        boton2?.SetActive(shown);
        boton3?.SetActive(shown);
    }

    public void nextLevel()
    {
        addsClicks += 1;
        if (addsClicks == maxAddsClicks)
        {
            var ads = AddDirector?.GetComponent<AddDirector>();
            ads?.ShowInterstitialAd();
            ads?.LoadInterstitialAd();
            addsClicks = 0;
        }
        interLevel = false;
    }

    private void playMusic() => music()?.playMusic();
    private void stopMusic() => music()?.stopMusic();
    private MusicDirector music() => MusicDirector?.GetComponent<MusicDirector>();
    private static T panel<T>(GameObject cover) where T : SlidingPanelController => cover?.GetComponent<T>();
}
