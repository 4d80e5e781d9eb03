namespace Module;

/// <summary>The window for choosing a team and a time for a work point.</summary>
public class PetWorkPrepareWnd : BaseWnd; // TODO(pets)
