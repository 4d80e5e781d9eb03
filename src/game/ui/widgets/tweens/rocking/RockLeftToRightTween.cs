/// <summary>Jiggles its node sideways.</summary>
public class RockLeftToRightTween() : AxisRockTween(AlongX);
