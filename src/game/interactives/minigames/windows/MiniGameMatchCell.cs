namespace Module;

/// <summary>A slot of the carousel's match window: the member's pet and name, or "waiting", as in hide-ball.</summary>
public class MiniGameMatchCell : HideBallMatchCell;
