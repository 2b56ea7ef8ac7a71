namespace Verdanta.Tutorial;

/// <summary>
/// Plays the short dialogues that features ask for by name: the most urgent first, a line at each tap, and each only
/// once at a location. Some end with a <see cref="CustomTutorial"/>, and count as running until that is over.
/// </summary>
public sealed partial class NarrativeController : RoutineRunnerComponent, IInjectable
{
    public Node Overlay = null!;

    /// <summary>The dialogue's own hand, not the tutorial's.</summary>
    public Node Hand = null!;

    /// <summary>How the dialogue's hand is kept on what it points at, and read by it.</summary>
    public PointingHand Pointing = null!;
    public Node ContainerMain = null!;
    public NarrativeCharacter CharacterLeft = new();
    public NarrativeCharacter CharacterRight = new();
    public NCharacter[] CharactersController = [];

    private readonly CompositeDisposable Disposables = [];
    private readonly List<NarrationTrigger> QueuedEvents = [];

    /// <summary>The requests of checks that still wait for a quiet farm before they are queued.</summary>
    private readonly List<NarrationTrigger> mAwaiting = [];
    private Vector2 HandPositionAtStart;

    /// <summary>Keeps the dialogue's hand beside the bubble that it points at, while a line asks for it.</summary>
    private IDisposable? mHandOnBubble;
    private ScrollView? MenuJarCardsList;
    private ReactiveProperty<NarrativeStatus?>? mCurrentNarrative;
    private bool mHasArrived;

    private DestinationEventManager mDestinationEventManager = null!;
    private GoalTournamentManager mGoalTournamentManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private GameScene mGameScene = null!;
    private DependencyManager mDependencyManager = null!;
    private SoundManager mSoundManager = null!;
    private LocationManager mLocationManager = null!;

    public ReactiveProperty<NarrativeStatus?> CurrentNarrative => mCurrentNarrative ??= new();
    public bool IsActive => CurrentNarrative.Value is not null;

    /// <summary>The line on screen waits for a tap.</summary>
    public bool IsIdle { get; private set; }

    private GrowLocationState Location => mPlayerStateManager.CurrentLocationState;
    private bool IsTruckReturning =>
        Controllers.HarvestController is { DontAllowInteraction: true } or { IsAnimatingHarvestCollect: true };

    // A dialogue takes the farm out of the harvest's mode, and the harvest would not come back to it: neither while
    // the plots are swiped nor while a popup that came up in the middle of the swiping waits to lead back to it.
    private bool IsHarvestRunning =>
        mGameScene.GameInterface.Value == GameInterfaceType.Harvesting
        || Controllers.PopupManager.CachedInterfaceType == GameInterfaceType.Harvesting
        || Controllers.HarvestController is { IsTruckMoving: true } or { InstantHarvestActive: true };
    private DestinationEventSetting? CurrentEventSetting => mLocationManager.VisitingEventSetting;
    private GameSceneControllers Controllers => mGameScene.ControllerSettings;
    private GameLayoutReferences Hud => mGameScene.LayoutReferences;

    [Inject]
    public void Construct(
        DestinationEventManager destinationEventManager,
        GoalTournamentManager goalTournamentManager,
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        GameScene gameScene,
        DependencyManager dependencyManager,
        SoundManager soundManager,
        LocationManager locationManager
    )
    {
        mDestinationEventManager = destinationEventManager;
        mGoalTournamentManager = goalTournamentManager;
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mGameScene = gameScene;
        mDependencyManager = dependencyManager;
        mSoundManager = soundManager;
        mLocationManager = locationManager;
    }

    /// <summary>Starts as soon as no dialogue runs, whatever else is on screen. With nothing to say, it is dropped then.</summary>
    public void Trigger(string triggerEvent, int priority = 0) =>
        QueuedEvents.Add(new(triggerEvent, priority, Location.LocationID));

    /// <summary>Ends when the dialogue is over, or at once when there is nothing to say.</summary>
    public IEnumerator<WaitFor> TriggerAsync(string triggerEvent, int priority = 0)
    {
        if (UnheardLines(triggerEvent).Count == 0)
            yield break;
        var request = new NarrationTrigger(triggerEvent, priority, Location.LocationID);
        QueuedEvents.Add(request);
        // When an earlier request plays the same dialogue, this one is dropped and never completes.
        while (!request.IsCompleted && !Location.NarrationState.HasTrigger(triggerEvent))
            yield return WaitFor.Frame;
    }

    public void OnTapAreaClicked()
    {
        mSoundManager.TriggerEvent("OnTapNarrative");
        IsIdle = false;
    }

    public void HideHand()
    {
        mHandOnBubble?.Dispose();
        mHandOnBubble = null;
        Hand.SetActive(false);
        Hand.WorldPosition = HandPositionAtStart;
    }

    protected override void OnInit()
    {
        HandPositionAtStart = Hand.WorldPosition;
        var held = Runtime.Current.Local<HeldForTheNextFarm>().Requests;
        QueuedEvents.AddRange(held);
        held.Clear();
    }

    // What was asked for while the truck was being loaded is said on the farm that it comes back to. What waited for a
    // quiet farm, queued or still waiting, goes along on every trip until its own farm is quiet, once for each farm.
    protected override void OnTeardown()
    {
        var isHarvest = Controllers.HarvestController.IsTruckMoving;
        var held = Runtime.Current.Local<HeldForTheNextFarm>().Requests;
        foreach (var request in QueuedEvents.Concat(mAwaiting))
        {
            if (request.WaitsForAQuietFarm ? !held.Exists(request.IsLike) : isHarvest)
                held.Add(request);
        }
    }

    protected override void OnActivate()
    {
        mHasArrived = false;
        StartRoutine(CheckOnArrival());
        if (ContainerMain.IsActive)
            Show();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // What a dialogue says over a popup is about the popup, and the lesson's message stays up through a dialogue.
        var isOverPopup = Controllers.PopupManager.IsVisible;
        CharacterLeft.StepBack(isOverPopup);
        CharacterRight.StepBack(isOverPopup);
        if (ContainerMain.IsActive)
        {
            var room = RoomInSight(CharacterLeft.IsWaitingForItsPlace || CharacterRight.IsWaitingForItsPlace);
            CharacterLeft.StandClear(room, room.LeftFigure, room.RightFigure);
            CharacterRight.StandClear(room, room.RightFigure, room.LeftFigure);
        }
        // The hand shows with the bubble that it points at, once the bubble's place is found.
        Hand.SetActive(mHandOnBubble is not null && CharacterLeft.ContainerSpeech.Node.IsActiveInTree);
        // What the truck brings back is talked over first, so nothing that came up meanwhile may start before it.
        if (IsActive || QueuedEvents.Count == 0 || !mHasArrived || IsTruckReturning || IsHarvestRunning)
            return;
        // A request of another farm waits for its own.
        var here = Location.LocationID;
        if (
            QueuedEvents
                .Where(queued => queued.LocationID == here && queued.IsReady(this) && queued.IsWanted(this))
                .MaxBy(static queued => queued.Priority)
            is not { } request
        )
            return;
        QueuedEvents.Remove(request);
        ExecuteRoutine(TriggerInternalAsync(request));
    }

    private List<NarrationSetting> UnheardLines(string triggerEvent) =>
        Location.NarrationState.HasTrigger(triggerEvent)
            ? []
            : mGameSettingsManager.CurrentLocationSettings.NarrativeSettings.FindAll(line =>
                line.TriggerEvent == triggerEvent && line.LocationID == Location.LocationID
            );

    private IEnumerator<WaitFor> TriggerInternalAsync(NarrationTrigger request)
    {
        if (UnheardLines(request.Event) is not [_, ..] lines)
            yield break;
        var status = mDependencyManager.Create<NarrativeStatus>(created => created.Narrations = lines);
        CurrentNarrative.Value = status;
        Show();
        ShowExtras(request.Event);

        for (status.Step++; status.Current is { } line; status.Step++)
        {
            SetNarrationData(line);
            IsIdle = true;
            while (IsIdle)
                yield return WaitFor.Frame;
        }

        Hide();
        NarrationCompleted(request.Event, () => Complete(request));
    }

    private void Complete(NarrationTrigger request)
    {
        MenuJarCardsList?.Enabled = true;
        Location.NarrationState.AddTrigger(request.Event);
        CurrentNarrative.Value = null;
        request.IsCompleted = true;
    }

    private void Show()
    {
        ContainerMain.SetActive(true);
        Disposables.Add(Controllers.DoopersController.DisableDrones());
        mGameScene.SwitchInterface(GameInterfaceType.Narration);
    }

    private void Hide()
    {
        Disposables.Clear();
        CharacterLeft.Unassign();
        CharacterRight.Unassign();
        ContainerMain.SetActive(false);
        Overlay.SetActive(false);
        Controllers.PopupManager.EndInterface(GameInterfaceType.Narration);
    }

    private void SetNarrationData(NarrationSetting line)
    {
        var text = WithEventNames(line.Text);
        Fill(CharacterLeft, line.CharacterLeft, NarrativeCharacter.Left);
        Fill(CharacterRight, line.CharacterRight, NarrativeCharacter.Right);
        CheckForNarrationData(line);

        void Fill(NarrativeCharacter slot, string name, string direction)
        {
            if (name.IsNullOrEmpty())
                slot.Unassign();
            else
                slot.Assign(GetCharacterByName(name), name == line.CharacterSpeaking ? text : null, direction);
        }
    }

    private LocalizedTextParameters WithEventNames(string text)
    {
        var line = LocalizedTextParameters.Create(text);
        if (CurrentEventSetting is not { } visited)
            return line;
        line.SetParameter("event_title", visited.NarrativeTitle);
        return visited.Rewards.Find(reward => reward.RewardType == RewardType.Business) is { } strain
            ? line.SetParameter("reward_truck", strain.Title)
            : line;
    }

    private NCharacter? GetCharacterByName(string name) =>
        Array.Find(CharactersController, character => character.Key == name);

    private void CheckForNarrationData(NarrationSetting line)
    {
        HideHand();
        if (line is { NarrationData: NarrationDataType.Show_Hand, TriggerEvent: "game_start" })
            mHandOnBubble = Pointing.Keep(CharacterLeft.SpeechPlace, at: Align.Right);
    }

    private sealed class HeldForTheNextFarm
    {
        public List<NarrationTrigger> Requests { get; } = [];
    }
}
