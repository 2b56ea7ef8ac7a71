using Verdanta.Platform;

namespace Verdanta.Journeys;

/// <summary>The device on which a journey begins.</summary>
public sealed record Setup
{
    public int Seed { get; init; } = 1;
    public bool Offline { get; init; }
    public ContentFolder Content { get; init; } = ContentFolder.Shipped;

    /// <summary>Runs once, before the first launch: the place to put a save into the store or to rig the network.</summary>
    public Action<Player>? Prepare { get; init; }

    /// <summary>Replaces some of the device's services, at every launch.</summary>
    public Func<PlatformServices, PlatformServices> Platform { get; init; } = services => services;

    /// <summary>What is launched. Tests of the engine and the widgets put a scene of their own here.</summary>
    public Action<Runtime, PlatformServices> Game { get; init; } = Boot.VerdantaGame.Start;

    /// <summary>Shows just one view in place of the game.</summary>
    public static Setup Showing(Func<Node> view) =>
        new() { Game = (runtime, _) => view().SetParent(runtime.Scenes.Active) };
}
