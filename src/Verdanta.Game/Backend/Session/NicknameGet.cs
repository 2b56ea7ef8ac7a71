/*
 * Requests a nickname, adding no fields of its own; the answer's text lands in Nickname, which
 * stays null without one.
 */
namespace Verdanta.Backend;

/// <summary>Asks for a nickname to suggest.</summary>
public sealed class NicknameGet : BaseClientEndpointRequest<NicknameGet, NicknameGetResponse>
{
    public override string Url => "players/nickname/get";
}

public sealed class NicknameGetResponse : BaseClientEndpointResponse<NicknameGet, NicknameGetResponse>
{
    [JsonProperty("nickname")]
    public string? Nickname { get; set; }
}
