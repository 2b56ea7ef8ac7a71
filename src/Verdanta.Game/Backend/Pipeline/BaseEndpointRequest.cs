namespace Verdanta.Backend;

/// <summary>The data of one call to the backend, and where it goes.</summary>
public abstract class BaseEndpointRequest<TRequest, TResponse>
{
    /// <summary>The endpoint's path.</summary>
    public abstract string Url { get; }
    public virtual Dictionary<string, object?> Data { get; set; } = [];

    /// <returns>Whether the caller is to hear of the response.</returns>
    public virtual bool OnBeforeSuccessCallBack(TResponse response) => true;

    /// <returns>Whether the caller is to hear of a reply that could not be verified or read.</returns>
    public virtual bool OnBeforeFailCallBack(ServerError error) => true;

    /// <summary>The signing secret.</summary>
    public abstract string GetSugar();

    public abstract string GetRequestUrl();

    /// <summary>The backend takes no JSON null, so a missing value goes as the empty text.</summary>
    public string SerializeData()
    {
        var input = new Dictionary<string, object?>();
        BeforeSerialization(input);
        foreach (var (key, value) in Data)
            input[key] = value ?? "";
        return ObjectUtil.Serialize(input);
    }

    /// <summary>Lets a request put entries ahead of its data.</summary>
    protected virtual void BeforeSerialization(Dictionary<string, object?> input) { }
}
