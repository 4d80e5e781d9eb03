/// <summary>Jiggles its node up and down.</summary>
public class RockTopToBottomTween() : AxisRockTween(AlongY);
