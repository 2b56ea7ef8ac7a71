namespace Verdanta.Backend;

public delegate void ResponseCompleteCallBack<in TRequest, in TResponse>(TRequest request, TResponse response);

public delegate void ResponseFailedCallBack(ServerError error);

/// <summary>How far a polled call has come. Once completed, it holds either the response or the error.</summary>
public readonly record struct EndpointResponseContainer<TRequest, TResponse>(
    bool IsCompleted,
    TResponse? Response,
    ServerError? Error
)
    where TResponse : class;

/// <summary>The verified answer to a request.</summary>
public abstract class BaseEndpointResponse<TRequest, TResponse>
{
    [JsonIgnore]
    public string? ResponseContent { get; set; }

    /// <summary>Runs once the response is injected, before the caller hears of it.</summary>
    public virtual void Process(TRequest request) { }
}

public abstract class BaseClientEndpointResponse<TRequest, TResponse> : BaseEndpointResponse<TRequest, TResponse>;

public abstract class BaseWildcardEndpointResponse<TRequest, TResponse>
    : BaseClientEndpointResponse<TRequest, TResponse>;
