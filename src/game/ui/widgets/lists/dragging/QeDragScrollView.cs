/// <summary>Lets drags on its node scroll a <see cref="QeGridList"/>.</summary>
public class QeDragScrollView : ListDragRelay<QeGridList>;
