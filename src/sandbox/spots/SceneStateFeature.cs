/*
 * Keeps switch states and board texts in memory per area, so an owner's copy of a map has its own
 * set. Change and Write check a request, store its value, confirm it to the sender and then tell
 * the whole area. Whoever loads a map gets the stored values through the Completing event, before
 * the map is reported ready.
 */
using System.Text;

namespace Purrlieu.Sandbox;

/// <summary>The switch states and blackboard texts of each map, the same for everyone there, for as long as the sandbox runs.</summary>
public sealed class SceneStateFeature(MapFeature maps) : Feature
{
    private const int Closed = 1, Open = 2, LongestText = 80;

    // The board by the fountain, which the town hall's news mail calls new, greets the town before anyone has written on it.
    private const long FountainBoard = -4;
    private const string FountainBoardGreeting = "Welcome to the plaza! Tap the board to leave a note for the town.";

    private readonly Dictionary<Area, Shared> shared = [];

    public override void OnStart() => maps.Completing += session =>
    {
        // SendTo has already set the new place, though IsInMap is still false here, so this is the
        // area being loaded.
        var here = SharedIn(session.Note<Presence>().Place.Area);
        session.Send(new scene_state_init_s2c(
            [.. here.States.Select(state => new lk(state.Key, state.Value))], [.. here.Texts.Select(text => new sk(text.Key, text.Value))]));
    };

    public void Change(Session session, scene_state_change_c2s request)
    {
        if (session.Note<Presence>() is not { IsInMap: true } presence || request.value is not (Closed or Open))
            throw new Refusal(new scene_state_error_s2c(ErrorCode.NoSuchSwitch));

        SharedIn(presence.Place.Area).States[request.key] = request.value;
        session.Send(new scene_state_change_suc_s2c(request.key));
        Tell(session, new scene_state_update_state_s2c(new lk(request.key, request.value)));
    }

    public void Write(Session session, scene_state_write_message_c2s request)
    {
        // Trimmed first, so blank text counts as empty. The limit is in UTF-8 bytes: 26 three-byte
        // characters fit (78), 27 do not (81).
        var text = request.message_str.Trim();
        if (session.Note<Presence>() is not { IsInMap: true } presence || text.Length == 0 || Encoding.UTF8.GetByteCount(text) > LongestText)
            throw new Refusal(new scene_state_error_s2c(ErrorCode.BadBoardText));

        SharedIn(presence.Place.Area).Texts[request.key] = text;
        session.Send(new scene_state_write_message_suc_s2c(request.key));
        Tell(session, new scene_state_update_message_s2c(new sk(request.key, text)));
    }

    /// <summary>
    /// TellOthers leaves out the sender, who therefore gets the update directly.
    /// </summary>
    private void Tell(Session session, base_message update)
    {
        session.Send(update);
        maps.TellOthers(session, update);
    }

    private Shared SharedIn(Area area)
    {
        if (shared.TryGetValue(area, out var here))
            return here;

        // Made on first use, so the greeting is set once per run and a later note replaces it.
        here = shared[area] = new();
        if (area == new Area(Place.Town))
            here.Texts[FountainBoard] = FountainBoardGreeting;
        return here;
    }

    private sealed class Shared
    {
        public OrderedDictionary<long, int> States { get; } = [];
        public OrderedDictionary<long, string> Texts { get; } = [];
    }
}
