using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The templates of the pipe pieces by the builders' field names, and the piece a pipe code lays; shared
/// by the game's pipe builder and the level preview's.
/// </summary>
public abstract class PipePieces : Behaviour
{
    // GameScene.WireTemplates fills every one by its name as the builder is made, before it is added.
#pragma warning disable CS8618
    public Template pipe_01, pipe_02, pipe_03, pipe_04, pipe_05, pipe_06, pipe_07, pipe_08;
    public Template pipe_50, pipe_51, pipe_52, pipe_53;
    /// <summary>Mouths, by the way a ball leaves them: down, left, up, right.</summary>
    public Template pipe_10, pipe_20, pipe_30, pipe_40;
#pragma warning restore CS8618

    /// <summary>The template of a pipe code's piece, or null for a code that lays nothing.</summary>
    public Template? PieceTemplate(int code) => PipeCodes.TemplateField(code) switch
    {
        "pipe_01" => pipe_01,
        "pipe_02" => pipe_02,
        "pipe_03" => pipe_03,
        "pipe_04" => pipe_04,
        "pipe_05" => pipe_05,
        "pipe_06" => pipe_06,
        "pipe_07" => pipe_07,
        "pipe_08" => pipe_08,
        "pipe_50" => pipe_50,
        "pipe_51" => pipe_51,
        "pipe_52" => pipe_52,
        "pipe_53" => pipe_53,
        "pipe_10" => pipe_10,
        "pipe_20" => pipe_20,
        "pipe_30" => pipe_30,
        "pipe_40" => pipe_40,
        _ => null,
    };

    /// <summary>Creates a piece unrotated at a cell's centre; the mouth it made, if any, is returned for its set-up.</summary>
    protected TubeController? SpawnPiece(int code, float posX, float posY)
    {
        var template = PieceTemplate(code);
        if (template == null) return null;
        return Instantiate(template, new System.Numerics.Vector2(posX, posY)).GetComponent<TubeController>();
    }

    /// <summary>Destroys every mouth, then every plain piece (and whatever else leaves with the pipes).</summary>
    protected void EraseTagged()
    {
        foreach (var mouth in FindGameObjectsWithTag("pipe")) Destroy(mouth);
        foreach (var piece in FindGameObjectsWithTag("tube")) Destroy(piece);
    }
}
