using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The level set being made, kept while the player test-plays it or visits another screen, and across the
/// program's end while it has unsaved changes (<see cref="EditorRecovery"/>).
/// </summary>
public static class EditorSession
{
    /// <summary>The number of the held document; 0, none yet.</summary>
    public static int Held = 0;

    private static readonly HeldObjects<LevelDocument> documents = new();

    /// <summary>The document being made, a fresh one the first time.</summary>
    public static LevelDocument Document
    {
        get
        {
            if (documents.Get(Held) is { } kept) return kept;
            var made = LevelDocument.Fresh();
            Held = documents.Put(made);
            return made;
        }
    }

    /// <summary>The set being made has changes that were never saved.</summary>
    public static bool Unsaved => documents.Get(Held) is { Changed: true };

    /// <summary>Makes this set the one being edited (EDIT under LEVEL SETS, NEW SET).</summary>
    public static void Open(LevelSet set) => Held = documents.Put(new LevelDocument(set));

    /// <summary>DON'T SAVE: the changes are let go, and the editor starts a fresh set.</summary>
    public static void Drop() => Open(LevelDocument.Fresh().Set);

    /// <summary>What the editor says as it opens on changes kept when the program last ended.</summary>
    public const string RecoveredMessage = "BACK FROM LAST TIME: CHANGES NOT SAVED YET";

    /// <summary>The editor has yet to say <see cref="RecoveredMessage"/>.</summary>
    public static bool RecoveredUnseen = false;

    /// <summary>Changes kept when the program last ended are the set being made again, still unsaved.</summary>
    public static void Recover(LevelSet set)
    {
        Held = documents.Put(LevelDocument.Recovered(set));
        RecoveredUnseen = true;
    }
}
