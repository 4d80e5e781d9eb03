/// <summary>Tabs that show only a text.</summary>
public class QeLbTab : StyledTabs<QeLbButton>;
