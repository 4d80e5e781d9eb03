/// <summary>Hands the drags on its node to the grid list above.</summary>
public class QeDragScrollView : OskBehaviour; // TODO(ui)
