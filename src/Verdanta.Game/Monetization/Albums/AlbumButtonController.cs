/*
 * Follows the active album and shows its icon with the countdown that applies. OnActivate combines
 * the album, the tutorial and the purchases into one stream; each change makes Refresh drop the
 * old subscriptions and wait for the skin, and Show then fills the button. The button stays hidden
 * during the tutorial, without an album and until the skin is there.
 */
namespace Verdanta.Albums;

/// <summary>The HUD's button of the album that is on sale, or that has just been bought.</summary>
public sealed class AlbumButtonController : BaseComponent, IInjectable
{
    public Node Container = null!;
    public Image AlbumIconImage = null!;
    public ButtonCountdown TimeLeftText = null!;

    /// <summary>The room on either side of the button, which its countdown may take.</summary>
    private const float Side = 32;

    /// <summary>
    /// Holds the skin's subscription as well as the countdown's. Clear disposes of them but leaves
    /// the collection usable for the next album.
    /// </summary>
    private readonly CompositeDisposable TimerText = [];
    private PlayerStateManager mPlayerStateManager = null!;
    private AlbumManager mAlbumManager = null!;

    public static Node View()
    {
        var controller = new AlbumButtonController();
        var icon = Icon("icons/Music", 64).As(out controller.AlbumIconImage);
        var button = HudButton.Counting(
            HudButton.Of(Tone.Purple, icon, controller.OnClick),
            Align.Centre,
            out controller.TimeLeftText
        );
        var wide = Row(0, button).Wide(HudButton.PlaceSize + 2 * Side).Inactive().As(out controller.Container);
        return HudButton.Slot("Album Button", wide).With(controller);
    }

    [Inject]
    public void Construct(PlayerStateManager playerStateManager, AlbumManager albumManager) =>
        (mPlayerStateManager, mAlbumManager) = (playerStateManager, albumManager);

    public void OnClick() => mAlbumManager.OnClick(mAlbumManager.ActiveAlbum.Value);

    protected override void OnActivate() =>
        mAlbumManager
            .ActiveAlbum.CombineLatest(
                mPlayerStateManager.CurrentLocationState.IsTutorialActiveRx,
                (album, isLearning) => isLearning ? null : album
            )
            // A purchase leaves the same album on the button, with another countdown.
            .CombineLatest(mAlbumManager.PurchasedAlbums, (album, _) => album)
            .Subscribe(Refresh)
            .WhileActive(this);

    protected override void OnDeactivate() => TimerText.Clear();

    private void Refresh(AlbumSetting? album)
    {
        // Dropped first, so that neither the former album's skin nor its countdown can write to
        // the button again.
        TimerText.Clear();
        Container.SetActive(false);
        if (album is not null)
            TimerText.Add(album.SkinBundle.Skin.WhereNotNull().Subscribe(skin => Show(album, skin)));
    }

    private void Show(AlbumSetting album, AlbumBundleSkin skin)
    {
        // Hides the countdown left by an earlier state, since a bought album without a cooldown
        // timer subscribes to none below.
        ShowTime(0);
        // No state means the album is still on sale, so the time left to buy it counts down; a
        // bought one counts its cooldown instead, if both flags allow.
        if (album.AlbumState is not { } state)
            TimerText.Add(album.TimeRemainingReactive.Subscribe(ShowTime));
        else if (album is { ShowPurchaseCoolDownTimer: true, HasPurchaseCoolDownTimer: true })
            TimerText.Add(state.CoolDownTimeLeftReactive.Subscribe(ShowTime));
        AlbumIconImage.Picture = skin.AlbumIcon;
        Container.SetActive(true);
    }

    private void ShowTime(long seconds)
    {
        // At 0 or below the label disappears, so a countdown that runs out removes itself.
        TimeLeftText.Node.SetActive(seconds > 0);
        TimeLeftText.Text = TimeSpan.FromSeconds(seconds).ToReadableString();
    }
}
