/// <summary>Hands the drags on its node to the reusing list above.</summary>
public class QeDragScrollViewReuse : OskBehaviour; // TODO(ui)
