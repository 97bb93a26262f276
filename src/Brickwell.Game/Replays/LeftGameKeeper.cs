using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// Keeps the game the player leaves in progress, to be continued: one closed in play, or left through
/// MAIN MENU (the steps up to that press) before the program ends. It is written when the program ends
/// and offered at the next start; PLAY discards it. A continue file that is damaged or from another
/// version is kept aside with one line and nothing is offered.
/// </summary>
public sealed class LeftGameKeeper
{
    public const string FileName = "continue.game";

    private readonly GameRun run;
    private readonly BestGameRecorder recorder;
    private readonly SavedGameFiles files;
    private readonly ILog log;
    private ReplayRecorder? visit;
    private ulong fingerprint;
    private int steps;
    private bool inPlay, changed, unwritten;

    public LeftGameKeeper(GameRun run, BestGameRecorder recorder, SavedGameFiles files, ILog log)
    {
        this.run = run;
        this.recorder = recorder;
        this.files = files;
        this.log = log;
        Offer = Load();
        run.SceneOpening += Opening;
    }

    /// <summary>The game to continue, or null.</summary>
    public LeftGame? Offer { get; private set; }

    private LeftGame? Load()
    {
        var bytes = files.Read(FileName, HighScoreStore.MaxReplayBytes + 64, out string? problem);
        if (bytes == null)
        {
            if (problem != null) Refuse(problem);
            return null;
        }
        var game = LeftGameFormat.Read(bytes, out problem);
        if (game == null) Refuse(problem ?? "it does not read");
        return game;
    }

    /// <summary>The offer cannot be continued: one line, the file kept aside, and the menu as without it.</summary>
    public void Refuse(string problem)
    {
        string? aside = files.SetAside(FileName);
        log.Error($"The game left to continue ({files.PathOf(FileName)}) cannot be continued: {problem}{(aside != null ? $"; kept it as {aside}" : "")}.");
        Offer = null;
    }

    /// <summary>Where the run stands, as a continue must reach it again.</summary>
    public static ulong Fingerprint(GameRun run) => WorldFingerprint.Of(run, GameDirector.score, GameDirector.level, GameDirector.lives);

    /// <summary>After each step of the player's.</summary>
    public void AfterStep()
    {
        visit = recorder.Visit;
        if (visit == null) return;
        fingerprint = Fingerprint(run);
        steps = visit.StepCount;
        inPlay = !GameDirector.inGOver && visit.StepCount < ReplayFormat.MaxSteps;
    }

    private void Opening(string scene)
    {
        if (scene == "Game" && run.SceneName != "Game" && !recorder.Ignoring && !AttractMode.Playing && !PlayingSet.TestPlay)
        {
            // PLAY: a new game, and the one left is gone (the editor's test play is no game of the player's).
            (Offer, unwritten) = (null, false);
            changed = true;
        }
        else if (scene != "Game" && run.SceneName == "Game" && visit != null)
        {
            // MAIN MENU: the game as it stood before the press is the one left.
            if (inPlay) (Offer, unwritten) = (new LeftGame(GameDirector.level, GameDirector.score, fingerprint, visit.ToReplay(GameDirector.score, steps)), true);
            visit = null;
        }
    }

    /// <summary>A continued game is the player's again: the file is rewritten or removed when the program ends.</summary>
    public void Continued()
    {
        (Offer, unwritten) = (null, false);
        changed = true;
    }

    /// <summary>RESET: the progress starts again, and continuing a game left from before would give it back; the file goes at once, as the progress does.</summary>
    public void Discard()
    {
        (Offer, unwritten) = (null, false);
        files.Delete(FileName);
    }

    /// <summary>When the program ends: a game in play is left to continue; the file says what is left.</summary>
    public void Leave()
    {
        if (recorder.Visit is { } live && !GameDirector.inGOver && live.StepCount < ReplayFormat.MaxSteps)
            (Offer, unwritten) = (new LeftGame(GameDirector.level, GameDirector.score, Fingerprint(run), live.ToReplay(GameDirector.score)), true);
        // The file read at the start holds the offer already.
        if (Offer != null && unwritten)
        {
            if (files.Write(FileName, LeftGameFormat.Write(Offer)) is { } why) log.Error($"Could not keep the game to continue in {files.PathOf(FileName)} ({why}).");
            else log.Info($"The game in progress (level {Offer.Level}, {Offer.Score} points) is kept to continue at the next start.");
        }
        else if (changed) files.Delete(FileName);
    }
}
