namespace Fight.Component;

/// <summary>A second name for <see cref="GridList"/>.</summary>
public class NewGridList : GridList;
