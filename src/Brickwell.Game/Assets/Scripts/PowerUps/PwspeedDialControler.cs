#nullable disable
using Brickwell.Engine;

namespace Brickwell.Game;

/// <summary>The needle of the speed indicator: it sweeps quickly up through 270 degrees and sinks slowly back, for ever.</summary>
public class PwspeedDialControler : Behaviour
{
    public float iniAngle, endAngle, speedUp, speedDown, angle;
    /// <summary>0 falling, 1 rising.</summary>
    public int estado;

    public override void Start()
    {
        estado = 0;
        iniAngle = 0f;
        endAngle = 270f;
        speedUp = 2.5f;
        speedDown = 0.2f;
    }

    public override void Update()
    {
        if (estado == 1)
        {
            bool atEnd = angle >= endAngle;
            Transform.Rotate(speedUp);
            angle += speedUp;
            if (atEnd) estado = 0;
        }
        else
        {
            bool atStart = angle <= iniAngle;
            Transform.Rotate(-speedDown);
            angle -= speedDown;
            if (atStart) estado = 1;
        }
    }
}
