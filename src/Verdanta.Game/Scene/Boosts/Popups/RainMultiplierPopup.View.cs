/*
 * Builds the node tree of the lights popup and hands its labels, images and rows to the fields
 * that the rest of the class drives. View puts the unlit and the lit banner into one box of the
 * same size, and DecorationRows adds three rows, one each for an item boost that is ready, active
 * or cooling down.
 */
namespace Verdanta.UI;

public sealed partial class RainMultiplierPopup : IHasView
{
    public static Node View()
    {
        var popup = new RainMultiplierPopup
        {
            DefaultBannerOn = Pictures.Get("popups/LightsBoost"),
            DefaultBannerOff = Pictures.Get("popups/LightsBoostOff"),
        };
        popup.DefaultPopupIcon = popup.DefaultBannerOff;
        var banner = Box(
            BannerSize,
            BannerSize,
            Icon(popup.DefaultBannerOff, BannerSize).As(out Image off),
            Icon(popup.DefaultBannerOn, BannerSize).As(out Image on)
        );
        (popup.ImageBoostIcon, popup.ImageBoostIconOn) = (off, on);
        return popup.Frame(
            Ribbon(Title("[#Popups.Lights.Off]", 56).As(out popup.TextTitle)),
            Closer(),
            [Row(36, banner, popup.Terms("Lights")), .. popup.DecorationRows()]
        );
    }

    private Node[] DecorationRows()
    {
        ContainerItemBoostReady = DecorationRow(
            Caption("[#Popups.Lights.Item.Ready]", 28),
            Title("", 34).Localised().As(out Label lasts),
            TextButton(Tone.Gold, "[#Popups.Lights.Item.Use]", ActivateItemBoostClicked, 220, 80)
        );
        ContainerItemBoostActive = DecorationRow(Wait("[#Popups.Lights.Item.Active]", out var left));
        ContainerItemBoostCoolDown = DecorationRow(Wait("[#Popups.Lights.Item.CoolDown]", out var rests));
        (TextItemBoostTime, TextItemBoostTimeLeft, TextItemBoostCoolDownTimeLeft) = (lasts, left, rests);
        return [ContainerItemBoostReady, ContainerItemBoostActive, ContainerItemBoostCoolDown];
    }

    /// <summary>
    /// Each call appends its own multiplier label to TextItemBoostMultiplier, so the bonus can be
    /// written into all rows alike. The labels follow the order of the calls: ready, active,
    /// cool-down.
    /// </summary>
    private Node DecorationRow(params IEnumerable<Node?> content)
    {
        var bonus = Row(0, Title("+", 44, Palette.Gold)).Holding(Title("", 44, Palette.Gold).As(out Label multiplier));
        TextItemBoostMultiplier = [.. TextItemBoostMultiplier, multiplier];
        return Row(18, [Icon("icons/Decorations", 72), bonus, .. content]).Tall(108).Stretched().InWell();
    }
}
