namespace Verdanta.Core;

/// <summary>The system's own "rate this app" prompt, which a desktop does not have.</summary>
public static class NativeReviewRequest
{
    public static void RequestReview() { }
}
