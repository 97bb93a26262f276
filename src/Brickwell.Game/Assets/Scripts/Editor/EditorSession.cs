using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The level set being made, kept while the player test-plays it or visits another screen.</summary>
public static class EditorSession
{
    /// <summary>The number of the held document; 0, none yet.</summary>
    public static int held = 0;

    private static readonly HeldObjects<LevelDocument> documents = new();

    /// <summary>The document being made, a fresh one the first time.</summary>
    public static LevelDocument document
    {
        get
        {
            if (documents.get(held) is { } kept) return kept;
            var made = LevelDocument.fresh();
            held = documents.put(made);
            return made;
        }
    }

    /// <summary>The set being made has changes that were never saved.</summary>
    public static bool unsaved => documents.get(held) is { changed: true };

    /// <summary>Makes this set the one being edited (EDIT under LEVEL SETS, NEW SET).</summary>
    public static void open(LevelSet set) => held = documents.put(new LevelDocument(set));
}
