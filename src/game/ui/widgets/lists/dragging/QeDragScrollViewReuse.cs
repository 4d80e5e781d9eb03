/// <summary>Lets drags on its node scroll a <see cref="QeGridListReuse"/>.</summary>
public class QeDragScrollViewReuse : ListDragRelay<QeGridListReuse>;
