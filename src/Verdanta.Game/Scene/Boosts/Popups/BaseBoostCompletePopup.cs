/*
 * Builds and shows the popups that report the coins a finished boost brought in. Announce stores
 * the amount and then queues the popup, and OnActivate writes it into MoneyText. That label is
 * created by Takings, so a subclass's View has to build its tree through Takings before the popup
 * can be activated. The two concrete popups differ in their texts and banner, and the music one
 * can also take its banner from the current skin.
 */
namespace Verdanta.UI;

/// <summary>Tells what a show has brought in.</summary>
public abstract class BaseBoostCompletePopup : BasePopup
{
    public Label MoneyText = null!;

    public Currency? CoinsCollected { get; set; }

    public void Announce(Currency coins)
    {
        // Stored before Show, because OnActivate reads the amount when the popup opens.
        CoinsCollected = coins;
        Show(PopupTrigger.Delayed(PopupTrigger.Priorities.MusicBoostComplete));
    }

    public void AwesomeClicked() => ManualHide();

    /// <summary>
    /// A popup opened without Announce shows zero, and the null in CoinsCollected is replaced by
    /// that zero.
    /// </summary>
    protected override void OnActivate() => MoneyText.Text = (CoinsCollected ??= Currency.ZERO).ToString(true);

    /// <param name="texts">The group of the popup's texts below "Popups".</param>
    protected Node Takings(string texts, Node banner) =>
        Frame(
            Ribbon(Title($"[#Popups.{texts}.Title]", 56), Tone.Gold),
            Closer(),
            banner,
            Body($"[#Popups.{texts}.Message]"),
            Row(
                    14,
                    Idle.Around(
                        Icon("icons/CoinLarge", 104).Skinned(SkinnedGameSpriteType.CoinHiResIcon),
                        "turn -8 8 1.4; y 0 6 0.7 hop"
                    ),
                    Title("", 72, Palette.Gold).As(out MoneyText)
                )
                .Sized(720, 132)
                .InWell(),
            TextButton(Tone.Green, "[#Popups.Boost.Awesome]", AwesomeClicked, 380)
        );
}

public sealed class MusicCompletePopup : BaseBoostCompletePopup, IHasView
{
    public Rig BannerImage = null!;

    public override bool IsAutoHideTriggerAllowed => false;
    public override InventoryFlag HasInventory => InventoryFlag.All;

    public static Node View()
    {
        var popup = new MusicCompletePopup();
        return popup.Takings("MusicComplete", Figure("popups/MusicBoost", 300).As(out popup.BannerImage));
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Without a skin manager, a current skin or a sprite of this name the pattern fails, and
        // the banner keeps the picture it has.
        if (GameSkinManager.Instance?.CurrentSkin?.FindSprite("BandBoostBannerComplete") is { } banner)
            BannerImage.Picture = banner;
    }
}

public sealed class TurntableCompletePopup : BaseBoostCompletePopup, IHasView
{
    public static Node View() =>
        new TurntableCompletePopup().Takings("TurntableComplete", Figure("popups/TurntableBoost", 300));
}
