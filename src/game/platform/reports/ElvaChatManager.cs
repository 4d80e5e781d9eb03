/// <summary>The customer-service chat.</summary>
public static class ElvaChatManager
{
    public static void logout() { } // TODO(platform)
}
