namespace Module;

/// <summary>The window for what a team brought back.</summary>
public class PetWorkRewardWnd : BaseWnd; // TODO(pets)
