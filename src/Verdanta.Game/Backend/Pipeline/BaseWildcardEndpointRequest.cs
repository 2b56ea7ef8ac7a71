namespace Verdanta.Backend;

/// <summary>A request posted to the common path, with its real path among its data.</summary>
public abstract class BaseWildcardEndpointRequest<TRequest, TResponse> : BaseClientEndpointRequest<TRequest, TResponse>
    where TRequest : BaseWildcardEndpointRequest<TRequest, TResponse>
    where TResponse : BaseEndpointResponse<TRequest, TResponse>
{
    public override string Url => "api";
    public override string CustomLog => Endpoint;
    public abstract string Endpoint { get; }

    public override void OnCreated()
    {
        base.OnCreated();
        AddToRequest("endpoint", Endpoint);
    }
}
