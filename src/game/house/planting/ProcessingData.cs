namespace Module;

/// <summary>What the cooking machines keep on the client: nothing yet, since the server holds every step.</summary>
public class ProcessingData;
