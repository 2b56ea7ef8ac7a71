namespace Verdanta.Backend;

/// <summary>Asks whether support has left a gift. A gift is handed out once.</summary>
public sealed class GiftGet : BaseClientEndpointRequest<GiftGet, GiftGetResponse>
{
    public override string Url => "players/gift/get";

    public override void OnCreated()
    {
        base.OnCreated();
        AddPlayerID();
    }
}

public sealed class GiftGetResponse : BaseClientEndpointResponse<GiftGet, GiftGetResponse>
{
    [JsonProperty("gift")]
    public AdminGiftSetting? Gift { get; set; }
}
