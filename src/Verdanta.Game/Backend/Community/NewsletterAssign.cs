/*
 * Sends an email address with the player's ID to link the two; the ID is added at creation, so the
 * caller has only SetEmail left to call.
 */
namespace Verdanta.Backend;

/// <summary>Ties a newsletter subscription to the player.</summary>
public sealed class NewsletterAssign : BaseWildcardEndpointRequest<NewsletterAssign, NewsletterAssignResponse>
{
    public override string Endpoint => "players/newsletter/assign";

    public override void OnCreated()
    {
        base.OnCreated();
        AddPlayerID();
    }

    public NewsletterAssign SetEmail(string? email) => AddToRequest("email", email);
}

public sealed class NewsletterAssignResponse : BaseWildcardEndpointResponse<NewsletterAssign, NewsletterAssignResponse>;
