/*
 * Runs the handlers of a request and turns their failures into replies. Handle opens a turn in
 * which RunHandlers looks the request's type up in a table, built at first use, and keeps the
 * handlers that the session's stage admits. A Refusal or another exception ends that turn, and the
 * answer goes out in a second one.
 */
using System.Reflection;

namespace Purrlieu.Sandbox;

/// <summary>Hands each request to the features' handlers, in a turn of its own.</summary>
[Service]
public sealed class Dispatcher(Features features, Turns turns, ILogger<Dispatcher> log)
{
    private ILookup<Type, Handler> Handlers => field ??= MessageMethod.Find<Session>(features.All, "_c2s")
        .SelectMany(methods => methods)
        .Select(method => new Handler(method, method.Info.GetCustomAttribute<FromStageAttribute>()?.Stage ?? SessionStage.Playing))
        .ToLookup(handler => handler.Method.Message);

    /// <summary>Call it outside any turn, or a refusal could not be undone by itself.</summary>
    public void Handle(Session session, base_message request)
    {
        try
        {
            turns.Run(() => RunHandlers(session, request));
        }
        catch (Refusal refusal)
        {
            turns.Run(() => session.Send(refusal.Reply));
        }
        catch (Exception e)
        {
            log.LogError(e, "{Request} failed", request.GetType().Name);
            turns.Run(() => session.Send(new request_proc_error_s2c(ExitCode.RequestFailed, 0)));
        }
    }

    private void RunHandlers(Session session, base_message request)
    {
        if (session.Stage == SessionStage.Closed)
            return;

        var handlers = Handlers[request.GetType()].ToList();
        // A handler marked Connected still runs while playing, whereas an unmarked one has to wait
        // for Playing.
        var allowed = handlers.FindAll(handler => handler.Stage <= session.Stage);
        // Before Playing, a request that has no handler at all is refused here too, so the warning
        // below appears only while playing.
        if (allowed.Count == 0 && session.Stage != SessionStage.Playing)
            throw new Refusal(new request_proc_error_s2c(ExitCode.NotSignedIn, 0));
        if (handlers.Count == 0)
            log.LogWarning("Nothing handles {Request}", request.GetType().Name);

        foreach (var handler in allowed)
            handler.Method.Invoke(session, request);
    }

    private sealed record Handler(MessageMethod Method, SessionStage Stage);
}
