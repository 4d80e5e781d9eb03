/// <summary>The base of every window.</summary>
public class BaseWnd : OskBehaviour; // TODO(ui)
