using System.Numerics;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// What every game director does: level, score, lives, jokers and the request flags through which other
/// behaviours ask it to act; its per-frame pass starts and restarts levels, spends jokers, detects
/// completion, moves on, takes lives and ends the game; and the commands of its panels. Each director
/// (<typeparamref name="TSelf"/>) has class-level state of its own under the same names, because the
/// statics of a generic class belong to each closed type.
/// </summary>
public abstract class GameDirectorCore<TSelf> : Behaviour, ISavesOnExit where TSelf : GameDirectorCore<TSelf>
{
    // Class-level state: one copy per director for the whole run of the program, kept across screens.
    public static int level = 0;
    public static int score = 0;
    public static int hiscore = 0;
    public static int lives = 0;
    public static int jokers = 0;
    public static bool countbrick = false;
    public static bool checkballs = false;
    public static bool startingBall = true;
    public static bool startingWell = true;
    public static bool cleaningWell = false;
    public static bool inGOver = false;
    public static int[,] matrix1 = new int[FieldLayout.Columns, FieldLayout.Rows];

    // Scene references: the ball from the start, the rest wired by GameScene.BuildMusicAndPanels before Awake checks them.
    public required Template ball;
    public GameObject pauseCover = null!, gameoverCover = null!, levelcompletedCover = null!;
    public GameObject pauseButton = null!;
    public GameObject MusicDirector = null!;

    public int maxLevel;
    /// <summary>The high score as it stood when this game began, so the end cards can tell a new one.</summary>
    public int HiscoreAtStart;
    public int lastLevel = 199;
    public bool usingJoker;
    [RunsInPause] // the pause card's question, asked and dropped while paused
    public bool inJoker;
    public bool comeFromJoker;
    public bool levelCompleted;
    public bool interLevel;
    public bool lookbricks;
    public bool inGEnded;
    public bool swell;

    // ---- class-level operations ----

    public static void increaseScore(int points) => score += points;
    public static int getScore() => score;
    public static int getHiScore() => hiscore;
    public static int getLevel() => level;
    public static int getJokers() => jokers;
    public static int getLives() => lives;
    public static void increaseJokers() => jokers++;
    public static void decreaseJokers() => jokers--;
    public static void increaseLive() => lives++;
    public static void decreaseLive() => lives--;
    public static void countBricks() => countbrick = true;
    public static void checkBalls() => checkballs = true;
    public static void cleanWell() => cleaningWell = true;
    public static void startLevel() => startingWell = true;

    // ---- what a director does its own way ----

    /// <summary>Creation, after the progress is read.</summary>
    protected virtual void Prepare() { }

    /// <summary>The first step of every pass, before the pause key.</summary>
    protected virtual void BeginPass() { }

    /// <summary>A completion request was taken.</summary>
    protected virtual void CompletionRequested() { }

    /// <summary>Whether a pending completion test runs in this pass.</summary>
    protected virtual bool CompletionTestDue() => true;

    /// <summary>No brick or guardian that must go is left.</summary>
    protected abstract bool LevelCleared();

    /// <summary>The last steps of a level's completion.</summary>
    protected virtual void LevelCompletedExtras() { }

    /// <summary>The steps of the move to the next level that a director adds.</summary>
    protected virtual void NextLevelExtras() { }

    /// <summary>Where the next level's ball appears.</summary>
    protected virtual float NextLevelBallX() => 0f;

    // ---- creation ----

    public override void Awake()
    {
        // A screen built without its cards would leave a pause, a game over or a level's end silently undone.
        if (pauseCover == null || gameoverCover == null || levelcompletedCover == null || pauseButton == null || MusicDirector == null)
            throw new InvalidOperationException($"{GameObject.Name} is not wired to its cards, pause button and music (GameScene.BuildMusicAndPanels)");
        // A player's set ends where its levels do; the second director keeps its own hundred.
        if (PlayingSet.Current != null) lastLevel = LevelTables.LevelCount - 1;
        LoadProgress();
        Prepare();
        startingWell = true;
        lives = 3;
        score = 0;
        startingBall = true;
    }

    private void LoadProgress()
    {
        level = SetProgress.Level(Prefs, "Level");
        maxLevel = SetProgress.Level(Prefs, "MaxLevel");
        hiscore = SetProgress.GetInt(Prefs, "HiScore", 0);
        HiscoreAtStart = hiscore;
        jokers = SetProgress.GetInt(Prefs, "NumJokers", 3);
    }

    public void saveDatas()
    {
        SetProgress.SetInt(Prefs, "Level", level);
        SetProgress.SetInt(Prefs, "HiScore", hiscore);
        SetProgress.SetInt(Prefs, "MaxLevel", maxLevel);
        SetProgress.SetInt(Prefs, "NumJokers", jokers);
    }

    /// <summary>
    /// What the menu button would save now: the level being played (a level completed counts from the
    /// next level's start), the high score, the highest level and the jokers. A demo game saves nothing.
    /// </summary>
    public void SaveOnExit()
    {
        if (!AttractMode.Playing) saveDatas();
    }

    public void spawnBall(float posX, float posY) => Instantiate(ball, new Vector2(posX, posY));

    public bool thereZero() => BreakablesLeft() == 0;

    /// <summary>The breakable bricks and the guardians in the scene.</summary>
    protected int BreakablesLeft()
    {
        int n = Run.World.CountWithTag("guardian");
        foreach (var brick in Run.World.Tagged("brick"))
            if (brick.GetComponent<BrickAux>() is not { unbreakable: true }) n++;
        return n;
    }

    // ---- clean-up ----

    public bool thereBalls() => Run.World.CountWithTag("ball") > 0;
    public void cleanBalls() => DestroyTagged("ball");
    public void cleanPwUps() => DestroyTagged("powerup");
    public void cleanPowerUps() => cleanPwUps();

    public void cleanBricks()
    {
        foreach (string wallTag in BuildWall.WallTags) DestroyTagged(wallTag);
    }

    public virtual void cleanPipes()
    {
        DestroyTagged("tube");
        DestroyTagged("pipe");
    }

    protected void DestroyTagged(string tagName)
    {
        foreach (var obj in FindGameObjectsWithTag(tagName)) Destroy(obj);
    }

    // ---- the per-frame pass ----

    public override void Update()
    {
        BeginPass();
        // The pause key reaches the game as Escape with its own mark, P: in a test play it pauses.
        if (PlayingSet.TestPlay && Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.P))
        {
            // The editor's test play: Escape goes back to the level being made, as it was.
            BackToEditor();
            return;
        }
        if (Input.GetKey(Key.Escape) && CanPause)
        {
            pauseGame();
            return;
        }
        if (hiscore < score) hiscore = score;
        if (startingWell) StartTheLevel();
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
            CompletionRequested();
        }
        if (usingJoker) SpendJoker();
        if (lookbricks && !usingJoker && CompletionTestDue())
        {
            lookbricks = false;
            if (LevelCleared()) CompleteLevel();
        }
        if (levelCompleted && !interLevel) GoOn();
        if (checkballs)
        {
            checkballs = false;
            // Completion wins over a last ball lost in the same frame, whichever pass saw the last brick go.
            if (!thereBalls() && !levelCompleted && !LevelCleared()) LoseBall();
        }
        if (Input.TouchCount > 0 && !inGOver && Input.GetTouch(0).Phase == TouchPhase.Ended) startingBall = false;
    }

    private void StartTheLevel()
    {
        startingWell = false;
        LoadProgress();
        lives = 3;
        score = 0;
        BuildLevel();
        spawnBall(PaddleController.posX, BallController.WaitY);
        if (comeFromJoker)
        {
            comeFromJoker = false;
            startingBall = true;
        }
        playMusic();
    }

    private void BuildLevel()
    {
        BuildWall.buildWall(level);
        BuildPipeline.buildPipeline(level);
        BuildOthers.placeMagnetar(level);
        LevelCardControl.ShowCard();
    }

    private void SpendJoker()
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
        Time.TimeScale = 1f;
        BallController.stopPaddle = false;
        if (level > lastLevel)
        {
            // There is no wall past the last level: a joker spent there completes the game.
            usingJoker = false;
            cleanBalls();
            cleanPwUps();
            Panel<PausePanelController>(pauseCover).foldPanel();
            CompleteGame();
            return;
        }
        // The level a joker skips to is reached: the options may start there again.
        if (maxLevel < level) maxLevel = level;
        saveDatas();
        cleanBalls();
        cleanPwUps();
        PowerController.cancelEffects();
        Panel<PausePanelController>(pauseCover).foldPanel();
        ScoreboardController.printLevel();
        comeFromJoker = true;
        usingJoker = false;
        startingWell = true;
        startingBall = true;
    }

    private void CompleteLevel()
    {
        ScoreboardController.printLevelCompleted();
        Panel<LevelCompletedPanelController>(levelcompletedCover).deployPanel();
        levelCompleted = true;
        interLevel = true;
        stopMusic();
        cleanBalls();
        cleanPwUps();
        PowerController.cancelEffects();
        BuildPipeline.deletePipeline();
        BuildWall.deleteWall();
        PowerController.restorePaddle();
        BallController.stopPaddle = false;
        LevelCompletedExtras();
    }

    private void GoOn()
    {
        Panel<LevelCompletedPanelController>(levelcompletedCover).foldPanel();
        levelCompleted = false;
        interLevel = false;
        level += 1;
        if (maxLevel < level) maxLevel = level;
        if (level == lastLevel + 1)
        {
            CompleteGame();
            return;
        }
        NextLevelExtras();
        usingJoker = false;
        startingBall = true;
        PowerController.cancelEffects();
        PaddleController.resetSize();
        PaddleController.recolocate();
        PaddleLightedController.lightOff();
        PowerGenerator.resetXBall();
        BuildLevel();
        ScoreboardController.printLevel();
        playMusic();
        spawnBall(NextLevelBallX(), BallController.WaitY);
    }

    private void CompleteGame()
    {
        inGEnded = true;
        inGOver = true;
        usingJoker = false;
        level = lastLevel;
        maxLevel = lastLevel;
        PowerController.cancelEffects();
        Run.Cursor.Visible = true;
        PowerController.restorePaddle();
        BallController.stopPaddle = true;
        saveDatas();
        ScoreboardController.printGameCompleted();
        PaddleController.resetSize();
        PaddleLightedController.lightOff();
        PaddleController.HidePointer();
        pauseButton.SetActive(false);
        Panel<GameOverPanelController>(gameoverCover).deployPanel();
    }

    private void LoseBall()
    {
        decreaseLive();
        LeftBallsController.actualize();
        if (lives <= 0)
        {
            inGOver = true;
            pauseButton.SetActive(false);
            Panel<GameOverPanelController>(gameoverCover).deployPanel();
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
            spawnBall(PaddleController.posX, BallController.WaitY);
            startingBall = true;
            PaddleController.resetSize();
        }
        PaddleLightedController.lightOff();
    }

    // ---- commands (buttons and keys) ----

    /// <summary>
    /// Not over the level-completed or game-over card: they have their own buttons, and a joker spent there
    /// would lay the next wall under the card (NEXT LEVEL then lays another on it) or revive a lost game.
    /// </summary>
    public bool CanPause => !levelCompleted && !inGOver;

    public void pauseGame()
    {
        if (!CanPause) return;
        ScoreboardController.printGamePaused();
        music().pauseMusic();
        // A held Escape pauses every frame; deploying a panel that is already up would only shake it.
        var pause = Panel<PausePanelController>(pauseCover);
        if (pause is { IsUp: false }) pause.deployPanel();
        Time.TimeScale = 0f;
    }

    public void resumeGame()
    {
        ScoreboardController.printLevel();
        music().resumeMusic();
        Panel<PausePanelController>(pauseCover).foldPanel();
        inJoker = false;
        Time.TimeScale = 1f;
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
            // The play goes on at once: the director, which spends the joker, holds still while paused.
            Time.TimeScale = 1f;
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
        pauseButton.SetActive(true);
        lives = 3;
        Time.TimeScale = 1f;
        Panel<GameOverPanelController>(gameoverCover).foldPanel();
        playMusic();
        swell = true;
        inGOver = false;
    }

    /// <summary>Saves the progress (not the score) and goes back to the main menu, or to the editor after its test play.</summary>
    public void backToMainMenu()
    {
        if (PlayingSet.TestPlay)
        {
            BackToEditor();
            return;
        }
        saveDatas();
        Time.TimeScale = 1f;
        BallController.stopPaddle = false;
        PowerController.cancelEffects();
        PaddleLightedController.lightOff();
        pauseButton.SetActive(true);
        inJoker = false;
        inGOver = false;
        Run.LoadScene("MainMenu");
    }

    private void BackToEditor()
    {
        Time.TimeScale = 1f;
        BallController.stopPaddle = false;
        PowerController.cancelEffects();
        PaddleLightedController.lightOff();
        inJoker = false;
        inGOver = false;
        Run.LoadScene(LevelEditorControl.SceneName);
    }

    public virtual void nextLevel() => interLevel = false;

    private void playMusic() => music().playMusic();
    private void stopMusic() => music().stopMusic();
    private MusicDirector music() => MusicDirector.Require<MusicDirector>();
    protected static T Panel<T>(GameObject cover) where T : SlidingPanelController =>
        (cover ?? throw new InvalidOperationException($"the card of the {typeof(T).Name} is not wired to the game screen's director")).Require<T>();
}
