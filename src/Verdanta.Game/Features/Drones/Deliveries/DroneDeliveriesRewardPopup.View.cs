/*
 * Lays out the popup in which the delivery is claimed: a row of earned cards, a shelf of unearned
 * places, a shelf of strains to choose from, and two claim buttons. The popup object is made
 * first, and the layout writes its roots, containers and card presets into the public fields.
 * Containers are for showing or hiding a whole section, roots for the rows in which the cards
 * stand.
 */
namespace Verdanta.Drones;

public sealed partial class DroneDeliveriesRewardPopup : IHasView
{
    public Node ContainerClaimAvailable = null!;
    /// <summary>
    /// A grey button without a handler, to stand in place of the claim button while a strain has
    /// yet to be chosen.
    /// </summary>
    public Node ContainerClaimNotAvailable = null!;
    public Node ContainerUnEarnedRewards = null!;
    public Node ContainerChooseOne = null!;
    public Node EarnedRewardsRoot = null!;
    public Node UnEarnedRewardsRoot = null!;
    public Node ChooseOneBusinessRoot = null!;
    /// <summary>
    /// A preset stands in its row as a pattern for cards of its type.
    /// </summary>
    public DroneDeliveriesRewardCard EarnedRewardCardPreset = null!;
    public DroneDeliveriesEmptyRewardCard UnEarnedRewardCardPreset = null!;
    public DroneDeliveriesChooseOneBusinessCard ChooseOneBusinessCardPreset = null!;

    public static Node View()
    {
        var popup = new DroneDeliveriesRewardPopup();
        var earned = DroneDeliveriesRewardCard.View().As(out popup.EarnedRewardCardPreset);
        // Toned here because a rung card is built blue, and gold is the tone IsAchieved gives an
        // earned one.
        earned.SetTone(Tone.Gold);
        return popup.FrameWithInfo(
            Title("[#Popups.DroneDeliveries.Reward.Title]", 56),
            "[#Popups.DroneDeliveries.Info]",
            Row(12, earned).As(out popup.EarnedRewardsRoot),
            Shelf(
                    "[#Popups.DroneDeliveries.Reward.More]",
                    DroneDeliveriesEmptyRewardCard.View().As(out popup.UnEarnedRewardCardPreset),
                    out popup.UnEarnedRewardsRoot
                )
                .As(out popup.ContainerUnEarnedRewards),
            Shelf(
                    "[#Popups.DroneDeliveries.Reward.Choose]",
                    DroneDeliveriesChooseOneBusinessCard.View().As(out popup.ChooseOneBusinessCardPreset),
                    out popup.ChooseOneBusinessRoot
                )
                .As(out popup.ContainerChooseOne),
            TextButton(Tone.Green, "[#Popups.DroneDeliveries.Reward.Claim]", popup.OnClickClaim, 420)
                .As(out popup.ContainerClaimAvailable),
            TextButton(Tone.Grey, "[#Popups.DroneDeliveries.Reward.ChooseFirst]", null, 420)
                .As(out popup.ContainerClaimNotAvailable)
        );
    }

    /// <summary>
    /// Returns the column with its heading but hands out only the inner row as root, so hiding the
    /// returned node takes the heading away with the cards.
    /// </summary>
    private static Node Shelf(string heading, Node card, out Node root) =>
        Column(12, Caption(heading, 30), Row(12, card).As(out root));
}
