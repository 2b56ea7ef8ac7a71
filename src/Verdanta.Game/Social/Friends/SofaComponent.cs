/*
 * Opens the friends popup from the farm and signals waiting gifts. On activation it works out
 * whether it can be touched and subscribes to the gift count, which drives highlight, icon and
 * number. Later changes to availability reach the collider and IsInteractive only through Refresh.
 */
namespace Verdanta.Social;

/// <summary>The sofa on the main farm, which leads to the friends popup and shows how many gifts from friends are waiting.</summary>
public sealed class SofaComponent : InteractableProp
{
    public BoxCollider BoxCollider = null!;
    public Node Highlight = null!;
    public Node[] Highlights = [];
    public Node GiftIcon = null!;
    public Label GiftCountText = null!;

    public ReactiveProperty<bool> IsInteractive { get; } = new(false);

    public bool CanInteract => !IsPlayerBusy && IsUnlockedAt(CurrentLocationState);

    public bool HighlightStatus
    {
        set => Highlights.SetActiveOptimized(value);
    }

    /// <param name="picture">The farm's sofa, or a decoration with the same pieces.</param>
    public static Node View(Picture picture)
    {
        var view = Rig.Of(picture).As(out Rig rig);
        var sofa = new SofaComponent { Highlight = rig["highlight"], Highlights = [rig["highlight"]] };
        var gifts = Box(76, 76, Icon("icons/Gift", 76), Title("", 34).At(30, -22).As(out sofa.GiftCountText));
        rig["gift"].Holding(Idle.Around(gifts, "y 0 10 0.7 hop").Sorted(Layers.Signs).As(out sofa.GiftIcon));
        return view.With(sofa).Holding(Staging.TouchBox(-120, -120, 120, 0).As(out sofa.BoxCollider));
    }

    /// <summary>
    /// Any season past the first value, 0, unlocks it; otherwise enough plots must be in use. With
    /// a threshold of 4, season 0 needs 4 plots, while season 1 needs none.
    /// </summary>
    public static bool IsUnlockedAt(GrowLocationState location) =>
        location.Season > 0 || location.PlotsInUseCount >= location.LocationSettings.Defaults.PlotsInUseForFacebook;

    public override void Clicked(GameInterfaceType gameplayMode)
    {
        // Checks CanInteract again, because the collider reflects only the latest Refresh.
        if (gameplayMode == GameInterfaceType.Gameplay && CanInteract)
            GameScene.ControllerSettings.PopupManager.ShowFriendsPopup();
    }

    public void Refresh()
    {
        BoxCollider.Node.SetActive(CanInteract);
        IsInteractive.Value = CanInteract;
    }

    /// <summary>
    /// The argument is not needed, as CanInteract reads the plot count from the location.
    /// </summary>
    public void OnPlotUnlocked(int plotInUse) => Refresh();

    public void OnGiftCountChanged(int count)
    {
        HighlightStatus = count > 0;
        GiftIcon.SetActive(count > 0);
        GiftCountText.Text = count > 0 ? $"{count}" : "";
    }

    protected override void OnActivate()
    {
        Refresh();
        GameScene.PlayerStateManager.FriendsState.GiftCount.Subscribe(OnGiftCountChanged).WhileActive(this);
        // The endless pulse may have stopped midway at the last deactivation, so it restarts from
        // full size.
        Highlight.Scale = Vector2.One;
        Highlight.ScaleTo(0.9f, 0.6).Loops(Tween.Endless, LoopKind.Yoyo).WhileActive(this);
    }
}
