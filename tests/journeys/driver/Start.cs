using System.Collections.Immutable;

namespace Purrlieu.Journeys;

/// <summary>Where a journey begins. Features add theirs in partial files, built on <see cref="Fresh"/> with <see cref="Then"/>.</summary>
public sealed partial record Start
{
    /// <summary>The boot scene, before its first frame, with an empty data folder and an empty sandbox.</summary>
    public static Start Fresh => new();

    /// <summary>Nothing loaded and no sandbox: the steps build what they need.</summary>
    public static Start Empty => new() { Scene = null, UsesSandbox = false };

    internal string? Scene { get; private init; } = GameSetup.BootScene;
    internal bool UsesSandbox { get; private init; } = true;
    internal int Residents { get; private init; }
    internal ImmutableList<string> Content { get; private init; } = [];
    internal ImmutableDictionary<string, string> Settings { get; private init; } = ImmutableDictionary<string, string>.Empty;
    internal ImmutableList<Action<Game>> Road { get; private init; } = [];

    public static Start InScene(string scene) => Empty with { Scene = scene };

    /// <summary>Overrides a key of config.ini's SETTING section. An address on the sandbox is written with the packaged port.</summary>
    public Start WithSetting(string key, string value) => this with { Settings = Settings.SetItem(key, value) };

    /// <summary>Lays tests/journeys/overlays/NAME over the content, for files that replace the starter pack's.</summary>
    public Start WithOverlay(string name) => this with { Content = Content.Add(name) };

    /// <summary>The town is empty unless a journey asks for company.</summary>
    public Start WithResidents(int count) => this with { Residents = count };

    /// <summary>
    /// The game at its lowest graphics quality, as it starts where the pictures are drawn in software: for the pictures of a
    /// moment as such a player sees it. It is set before anything else on the road, so before the game reads it.
    /// </summary>
    public Start AtLowQuality() =>
        this with { Road = Road.Insert(0, static _ => StoredSettings.SetInt(GamePerformance.QUALITYSAVE, GamePerformance.LOW_LEVEL)) };

    /// <summary>
    /// The sandbox's clock set ahead to the hour given before the game starts, as for a player who plays by day or by night;
    /// it plays no frame, so it may stand anywhere on the road before the town loads.
    /// </summary>
    public Start AtHour(int hour) => this with { Road = Road.Insert(0, game => game.SetHour(hour)) };

    /// <summary>Steps that every run of the game takes before the journey's own.</summary>
    public Start Then(Action<Game> steps) => this with { Road = Road.Add(steps) };
}
