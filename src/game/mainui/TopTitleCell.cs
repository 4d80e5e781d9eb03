namespace Module;

/// <summary>The counter of one resource.</summary>
public class TopTitleCell : OskBehaviour; // TODO(mainui)
