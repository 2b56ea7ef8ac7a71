using System.Globalization;

namespace Verdanta.UI;

/// <summary>The summary of one save, on a card by which the player chooses it.</summary>
public sealed partial class StateComponent : BaseComponent, IInjectable
{
    private const int LongestDeviceName = 12;

    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private DiContainer mDiContainer = null!;
    private ComponentPooler? mRows;
    private Action<ConflictingState>? RemoteCallBack;
    private Action? LocalCallBack;

    /// <summary>The server's save; null on the card of this device.</summary>
    public ConflictingState? ConflictState { get; private set; }

    private ComponentPooler Rows =>
        mRows ??= ComponentPooler.Create(
            mDiContainer,
            [
                new ComponentPoolerParameter<BoulderStateComponent>(0, PresetBoulder),
                new ComponentPoolerParameter<EventStateComponent>(2, PresetEvent),
                new ComponentPoolerParameter<StatStateComponent>(1, PresetStat),
            ],
            [ContainerStats, ContainerLocations, ContainerEvents]
        );

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager,
        DiContainer diContainer
    )
    {
        mPlayerStateManager = playerStateManager;
        mGameSettingsManager = gameSettingsManager;
        mDiContainer = diContainer;
    }

    public void SetupForLocal(Action callback)
    {
        (ConflictState, RemoteCallBack, LocalCallBack) = (null, null, callback);
        var player = mPlayerStateManager.State;
        var stats = mDiContainer.Instantiate<ConflictingStateDefaultLocationStats>();
        stats.InitializeForLocation(player);
        Assign(
            new()
            {
                DeviceName = AnalyticsManager.DeviceName,
                SaveDeviceID = AnalyticsManager.DeviceID,
                Nickname = player.Nickname,
                PlayerID = player.PlayerID,
                SaveID = player.SaveID,
                Stats = stats,
            }
        );
    }

    public void Setup(ConflictingState state, Action<ConflictingState> callback)
    {
        (ConflictState, RemoteCallBack, LocalCallBack) = (state, callback, null);
        Assign(state);
    }

    public void Assign(ConflictingState state)
    {
        ContainerLocal.SetActive(ConflictState is null);
        ContainerRemote.SetActive(ConflictState is not null);
        ContainerFacebook.SetActive(state.FacebookID.HasContent());
        ContainerGameCenter.SetActive(state.GameCenterID.HasContent());
        ShowFigures(state.Stats);
        Rows.Sweep();
        ShowPlaces(state.Stats);
        ShowHistory(state);
        foreach (var list in (Node[])[ContainerLocations, ContainerEvents, ContainerStats])
            list.SetActive(list.Children.Any(row => row.IsActive));
    }

    public void OnClicked()
    {
        LocalCallBack?.Invoke();
        if (ConflictState is not { } state)
            return;
        // A save that was never linked to an account carries an empty id: there is nobody to log in as.
        if (state.FacebookID.HasContent())
            mDiContainer.Resolve<FacebookManager>().Login(autoLogin: true);
        RemoteCallBack?.Invoke(state);
    }

    private static string? Span(double seconds) =>
        seconds > 1 ? TimeSpan.FromSeconds(seconds).ToReadableString(values: 2) : null;

    private static LocalizedTextParameters? Ago(long stamp) =>
        stamp > 0 && Span(TimeManager.TimeSince(stamp)) is { } span
            ? LocalizedTextParameters.Create("[#Popups.Cloud.Ago]").SetParameter("span", span)
            : null;

    private void ShowFigures(ConflictingStateDefaultLocationStats stats)
    {
        TextCoins.ShowFigure(stats.Coins);
        TextCash.ShowFigure(stats.Cash);
        TextGems.ShowFigure(stats.Gems);
        TextGoldBars.ShowFigure(stats.GoldBars);
        TextLevel.ShowFigure(stats.Level);
        TextSeason.ShowFigure(stats.Season);
        TextDJBoost.ShowFigure(stats.DJBoost);
        TextLedBoost.ShowFigure(stats.LEDBoost);
        TextItemDecoration.ShowFigure(stats.ItemsPurchased);
        ContainerGoldBar.SetActive(mGameSettingsManager.DefaultLocationDefaults.ItemDecorationIconActive);

        // An amount that was never reported reads as zero, which would pass for an empty purse.
        if (stats is { LocationID: null, Level: 0 })
            foreach (var amount in (Label[])[TextCoins, TextCash, TextGems, TextGoldBars])
                amount.ShowFigure("");

        // A tier's count includes the strains of the tiers above it.
        var found = stats.StrainStatus.Values.DefaultIfEmpty().Max();
        var strains = string.Create(CultureInfo.InvariantCulture, $"{found}/{Math.Max(found, stats.StrainsCount)}");
        TextStrains.ShowFigure(found > 0 ? strains : "");

        // A save that reported nothing has no figures to show, and no empty panel either.
        Label[] figures =
        [
            TextCoins,
            TextCash,
            TextGems,
            TextGoldBars,
            TextLevel,
            TextSeason,
            TextDJBoost,
            TextLedBoost,
            TextStrains,
            TextItemDecoration,
        ];
        ContainerFigures.SetActive(figures.Any(figure => figure.Node.Parent!.IsActive));
    }

    private void ShowPlaces(ConflictingStateDefaultLocationStats stats)
    {
        foreach (var boulder in stats.Boulder)
            Rows.CreateObject<BoulderStateComponent>(ContainerLocations, row => row.Node.SetActive(row.Setup(boulder)));
        foreach (var joined in stats.Events)
            Rows.CreateObject<EventStateComponent>(ContainerEvents, row => row.Node.SetActive(row.Setup(joined)));
    }

    private void ShowHistory(ConflictingState state)
    {
        var device = state.DeviceName ?? "";
        (string Name, LocalizedTextParameters? Value)[] lines =
        [
            ("Started", Ago(state.Stats.FirstSeen)),
            ("LastSeen", Ago(state.Stats.LastSeen)),
            ("TimeSpend", Span(state.Stats.TimeSpend)),
        ];
        foreach (var (name, value) in lines.Where(line => line.Value?.Text.HasContent() == true))
            Rows.CreateObject<StatStateComponent>(ContainerStats, row => row.Setup($"[#Popups.Cloud.{name}]", value!));
        // What a player typed, or a device calls itself, stands as it is.
        (string Name, string? Value)[] names =
        [
            ("NickName", state.Nickname),
            ("Device", device[..Math.Min(device.Length, LongestDeviceName)]),
        ];
        foreach (var (name, value) in names.Where(line => line.Value.HasContent()))
            Rows.CreateObject<StatStateComponent>(
                ContainerStats,
                row => row.ShowTyped($"[#Popups.Cloud.{name}]", value!)
            );
    }
}
