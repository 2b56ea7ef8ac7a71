namespace Verdanta.Social;

public enum RedeemCommunityCodeErrorCode
{
    UNKNOWN_ERROR,
    EXPIRED,
    NOT_VALID_FOR_LOCATION,
    NOT_ALLOWED,
    INVALID_CODE,
    ALREADY_CLAIMED,
    INTERNET_ERROR,
}

/// <summary>Why a code was refused, and the text that tells the player.</summary>
public sealed class RedeemCommunityCodeTransformedErrorMessage(RedeemCommunityCodeErrorCode errorCode)
{
    public RedeemCommunityCodeErrorCode ErrorCode => errorCode;
    public LocalizedTextParameters ErrorMessage { get; } = $"[#Popups.Redeem.Errors.{errorCode}]";
}
