#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// The background wells. When a brick explodes they flicker for 60 frames: every fourth frame one of
/// them, picked at random, is lifted in front of the background picture; wells 5 to 8 for one frame
/// only, wells 1 to 4 until the next pick.
/// </summary>
public class BackgroundController : Behaviour
{
    /// <summary>Request: the wells flicker.</summary>
    public static bool exploting = false;
    /// <summary>Request: the wells stop flickering at once.</summary>
    public static bool normalize = false;

    public static void exploWell() => exploting = true;
    public static void turnOffWell() => normalize = true;

    public GameObject pozo1, pozo2, pozo3, pozo4, pozo5, pozo6, pozo7, pozo8;
    public SpriteRenderer sprite1, sprite2, sprite3, sprite4, sprite5, sprite6, sprite7, sprite8;

    public int cont;
    public int selec;
    public int last;
    public int endCont = 60;
    public int endSeq = 5;

    private const int Lifted = -10, Resting = -20;
    private SpriteRenderer[] sprites;
    /// <summary>Reduce flashing: the wells stay at rest whatever explodes.</summary>
    private bool calm;

    public override void Awake()
    {
        (sprite1, sprite2, sprite3, sprite4) = (pozo1.Sprite, pozo2.Sprite, pozo3.Sprite, pozo4.Sprite);
        (sprite5, sprite6, sprite7, sprite8) = (pozo5.Sprite, pozo6.Sprite, pozo7.Sprite, pozo8.Sprite);
        sprites = [sprite1, sprite2, sprite3, sprite4, sprite5, sprite6, sprite7, sprite8];
        calm = Comfort.ReduceFlashing(Prefs);
    }

    public override void Update()
    {
        if (normalize)
        {
            normalize = false;
            exploting = false;
            Rest();
        }
        if (calm) exploting = false;
        if (!exploting) return;
        cont++;
        if (cont % 4 == 0)
        {
            do selec = Random.Range(0, 10);
            while (selec == last);
            last = selec;
        }
        Show(selec);
        if (selec >= endSeq) selec = 0;
        if (cont >= endCont)
        {
            cont = 0;
            exploting = false;
            Rest();
        }
    }

    /// <summary>
    /// Every well at rest, and the pick forgotten: a pick left over (the one of the sequence's last frame)
    /// would otherwise light its well in the first three frames of the next sequence.
    /// </summary>
    private void Rest()
    {
        selec = 0;
        Show(0);
    }

    /// <summary>Lifts well 1 to 8; any other number leaves all eight at rest.</summary>
    private void Show(int well)
    {
        for (int i = 0; i < sprites.Length; i++) sprites[i].SortingOrder = i + 1 == well ? Lifted : Resting;
    }
}
