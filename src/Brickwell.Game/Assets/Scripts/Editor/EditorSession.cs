using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The level set being made, kept while the player test-plays it or visits another screen.</summary>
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
}
