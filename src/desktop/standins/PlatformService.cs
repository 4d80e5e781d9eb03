using System.Collections;

namespace Purrlieu.Desktop;

/// <summary>The stand-ins' own line to the sandbox, which plays the distribution platform's servers.</summary>
internal sealed class PlatformService : Component
{
    private const float TimeoutSeconds = 10;

    private static PlatformService? running;

    public static bool IsConfigured => Address.Length > 0;

    private static string Address => BuildSettings.Read("CONFIG_OF_PLATFORM_SERVICE_URL");

    /// <summary>Reports in a later frame. Without a service in the configuration, everything is granted.</summary>
    public static void Ask(string request, Action granted, Action<string> failed) => Ask(request, _ => granted(), failed);

    /// <summary>The same, handing over the text of the answer; without a service, it is empty.</summary>
    public static void Ask(string request, Action<string> granted, Action<string> failed)
    {
        if (!IsConfigured)
        {
            Loop.Post(() => granted(""));
            return;
        }

        if (running == null)
        {
            running = new SceneObject(nameof(PlatformService)).Add<PlatformService>();
            running.Node.KeepAcrossScenes();
        }

        running.StartRoutine(Await(new WebRequest($"{Address}/{request}", "POST") { Timeout = TimeoutSeconds }.Send(), granted, failed));
    }

    private static IEnumerator Await(WebRequest request, Action<string> granted, Action<string> failed)
    {
        yield return request;

        if (request.Error == null)
            granted(request.Text);
        else
            failed(request.Status == 0 ? "the sandbox does not answer" : "the sandbox said no");
    }
}
