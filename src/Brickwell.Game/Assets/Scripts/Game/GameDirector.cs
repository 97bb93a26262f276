#nullable disable
using System.Globalization;
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The owner of a game: level, score, lives, jokers, the occupancy matrix and the request flags through
/// which every other behaviour asks it to act. Its per-frame pass starts and restarts levels, spends
/// jokers, detects completion, moves on, takes lives and ends the game (<see cref="GameDirectorCore{TSelf}"/>);
/// on top of that it keeps the occupancy matrix, the diagnostic labels, the rating prompt and the
/// interstitials' cadence.
/// </summary>
public class GameDirector : GameDirectorCore<GameDirector>
{
    public static int numCollisions = 0;
    public static int lastCollision = 0;

    public GameObject fiveStarsCover;
    public GameObject AddDirector;
    public GameObject boton1, boton2, boton3;
    public TextLabel auxText1, auxText2, auxText3, auxText4, auxText5;

    public int fiveStars;
    public int numCollisions2;
    public int addsClicks = 1;
    public int maxAddsClicks = 4;
    public int buttonInt = 1;

    public static int getColisions() => numCollisions;
    public static void increaseColisions() => numCollisions++;
    public static void decreaseColisions() => numCollisions--;

    /// <summary>Clears a destroyed brick's cell if it counts, and asks for a completion test.</summary>
    public static void eraseBrickFromMatrix(int x, int y)
    {
        if (CellCodes.IsCounted(matrix1[x, y])) matrix1[x, y] = 0;
        countbrick = true;
    }

    protected override void Prepare()
    {
        fiveStars = Prefs.GetInt("FiveStars", 0);
        resetMatrix();
    }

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
            if (CellCodes.IsCounted(v)) n++;
        return n;
    }

    public bool zeroMatrixBricks() => countMatrixBricks() == 0;

    protected override bool LevelCleared() => zeroMatrixBricks();

    // ---- the per-frame pass ----

    protected override void BeginPass() => WriteDiagnostics();

    private void WriteDiagnostics()
    {
        numCollisions2 = BallController.NUMCOLLIDERS;
        if (numCollisions2 > 0) lastCollision = numCollisions2;
        if (auxText1 == null) return;
        auxText1.Text = "P0: " + BallController.VELX.ToString(CultureInfo.InvariantCulture);
        auxText2.Text = "P1: " + BallController.VELY.ToString(CultureInfo.InvariantCulture);
        auxText3.Text = "P2: " + BallController.PATHX2.ToString(CultureInfo.InvariantCulture);
        auxText4.Text = "NC: " + numCollisions.ToString(CultureInfo.InvariantCulture);
        auxText5.Text = "LC: " + lastCollision.ToString(CultureInfo.InvariantCulture);
    }

    protected override void LevelCompletedExtras()
    {
        resetMatrix();
        PaddleController.HidePointer();
        BackgroundController.normalize = true;
    }

    protected override void NextLevelExtras()
    {
        if (fiveStarsNow(level)) Panel<FiveStarsPanelController>(fiveStarsCover).deployPanel();
        PaddleController.HidePointer();
    }

    // ---- commands (buttons and keys) ----

    public void buttonFIVE_STARS_YES()
    {
        AnswerFiveStars();
        StorePage.Open(Run, StoreLinks.Brickwell, "THANK YOU!", ["This copy of Brickwell names no", "store page to rate it on, but", "your stars are noted all the same."]);
        Panel<FiveStarsPanelController>(fiveStarsCover).foldPanel();
    }

    /// <summary>The prompt comes again at the next level it is due.</summary>
    public void buttonFIVE_STARS_LATER() => Panel<FiveStarsPanelController>(fiveStarsCover).foldPanel();

    public void buttonFIVE_STARS_NEVER()
    {
        AnswerFiveStars();
        Panel<FiveStarsPanelController>(fiveStarsCover).foldPanel();
    }

    private void AnswerFiveStars()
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

    /// <summary>Every few next-level presses an interstitial is shown and the next one loaded.</summary>
    public override void nextLevel()
    {
        addsClicks += 1;
        if (addsClicks == maxAddsClicks)
        {
            var ads = AddDirector.Require<AddDirector>();
            ads.ShowInterstitialAd();
            ads.LoadInterstitialAd();
            addsClicks = 0;
        }
        base.nextLevel();
    }
}
