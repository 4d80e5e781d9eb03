/// <summary>A component without behaviour, which templates and scripts may name.</summary>
public class CubicBezierTween : OskBehaviour;
