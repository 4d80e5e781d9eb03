/// <summary>Flashes a widget between its own colour and another.</summary>
public class QeTweenColor : OskBehaviour
{
    public Color from = Color.White;
    public float duration;
    public float interval;

    public void start() { } // TODO(ui)
}
