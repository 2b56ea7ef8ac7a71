/*
 * Feeds refusal texts for a redeemed code to the controller's parser and checks the error code and
 * the time parameter it extracts.
 */
namespace Verdanta.Game.Tests;

public sealed class CodeRefusalTests
{
    /// <summary>
    /// An expiry that names no day gives an empty time, while other refusals give null.
    /// </summary>
    [Theory]
    [InlineData("Expired", RedeemCommunityCodeErrorCode.EXPIRED, "")]
    [InlineData("INVALID: expired on Monday UTC", RedeemCommunityCodeErrorCode.EXPIRED, "Monday")]
    [InlineData("INVALID", RedeemCommunityCodeErrorCode.INVALID_CODE, null)]
    [InlineData("The goat ate it", RedeemCommunityCodeErrorCode.UNKNOWN_ERROR, null)]
    public void AnOddRefusalIsStillUnderstood(string message, RedeemCommunityCodeErrorCode code, string? time)
    {
        var refusal = RedeemCodeController.TransformedErrorCode(message);
        Assert.Equal((code, time), (refusal.ErrorCode, refusal.ErrorMessage.Parameters?["time"]));
    }
}
