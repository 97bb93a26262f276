#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>
/// A pipe mouth: which network it belongs to, its own number, where it stands and the way a ball leaves
/// it (1 up, 2 down, 3 right, 4 left). Its rim takes the colour of its network.
/// </summary>
public class TubeController : Behaviour
{
    public SpriteRenderer Rim;

    private float posX;
    private float posY;
    private int tipo;
    private int numero;
    private int orientation;

    public override void Awake()
    {
        posX = Transform.Position.X;
        posY = Transform.Position.Y;
    }

    public void setTipo(int type)
    {
        tipo = type;
        if (Rim != null) Rim.Color = PipeArt.Network(type);
    }

    public int getTipo() => tipo;
    public void setOrientation(int ori) => orientation = ori;
    public int getOrientation() => orientation;
    public void setNumber(int num) => numero = num;
    public int getNumber() => numero;
    public float getPosX() => posX;
    public float getPosY() => posY;
}
