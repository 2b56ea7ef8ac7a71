namespace Verdanta.Journeys;

/// <summary>The device on which a journey begins.</summary>
public sealed record Setup
{
    public int Seed { get; init; } = 1;
    public bool Offline { get; init; }

    /// <summary>Started with no server at all, as the player chooses with "--offline".</summary>
    public bool IsAlone { get; init; }

    /// <summary>Some event is always near, and its reminder would open in the middle of any journey that lingers.</summary>
    public bool IsRemindedOfEvents { get; init; }

    /// <summary>The current offer and the subscription would likewise open by themselves.</summary>
    public bool IsShownOffers { get; init; }
    public ContentFolder Content { get; init; } = ContentFolder.Shipped;

    /// <summary>The farm that is on the device already. <see cref="Saves"/> has the usual ones.</summary>
    public Save? Save { get; init; }

    /// <summary>A launch returns once the game scene is up. Without this it returns after the first frame.</summary>
    public bool WaitsForFarm { get; init; } = true;

    /// <summary>Runs once, before the first launch: the place to put a save into the store or to rig the network.</summary>
    public Action<Player>? Prepare { get; init; }

    /// <summary>Replaces some of the device's services, at every launch.</summary>
    public Func<PlatformServices, PlatformServices> Platform { get; init; } = services => services;

    /// <summary>What is launched. Tests of the engine and the widgets put a scene of their own here.</summary>
    public Action<Runtime, PlatformServices> Game { get; init; } = Boot.VerdantaGame.Start;

    /// <summary>Shows just one view in place of the game.</summary>
    public static Setup Showing(Func<Node> view) =>
        new() { Game = (runtime, _) => view().SetParent(runtime.Scenes.Active), WaitsForFarm = false };

    /// <summary>The same device in another language, which the game speaks from its first start.</summary>
    public Setup Speaking(string language)
    {
        var platform = Platform;
        return this with
        {
            Platform = services =>
                platform(services) is { Device: Device device } given
                    ? given with
                    {
                        Device = device with { Language = language },
                    }
                    : platform(services),
        };
    }

    /// <summary>The same device, after some more has happened to its farm.</summary>
    public Setup With(Action<PlayerState> change) => this with { Save = new(Save, change) };

    public Setup With<TManager>(Action<PlayerState, TManager> change) =>
        With(farm => change(farm, Saves.Get<TManager>()));
}
