/*
 * Takes a request from creation to callback. Create fills in its data, CallAsync starts a routine,
 * and CallInternalAsync sends the signed envelope and waits. A successful transfer goes to
 * CallBackSuccess, which may still end in the failure callback; other outcomes go to
 * CallBackFailed and then, if the device is online, to analytics. Each call has its own
 * HttpClient, so calls share no transfer state.
 */
using System.Text;

namespace Verdanta.Backend;

/// <summary>
/// Makes the calls to the backend: signs a request, polls its transfer once a frame, verifies and reads the reply,
/// and calls back on the main thread. Nothing is retried.
/// </summary>
public sealed partial class ServerManager : BasePersistingSubManager
{
    private const float TimeoutSeconds = 15;

    private DependencyManager mDependencyManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;

    public override int EventExecutionOrder => 4;

    [Inject]
    public void Construct(AnalyticsManager analyticsManager, DependencyManager dependencyManager)
    {
        mAnalyticsManager = analyticsManager;
        mDependencyManager = dependencyManager;
    }

    /// <summary>
    /// Requests must come from here: one made with new would lack both the injected managers and
    /// the data from OnCreated.
    /// </summary>
    public TRequest Create<TRequest, TResponse>()
        where TRequest : BaseClientEndpointRequest<TRequest, TResponse>, new()
        where TResponse : BaseEndpointResponse<TRequest, TResponse> =>
        mDependencyManager.Create<TRequest>(request => request.OnCreated());

    /// <summary>
    /// The component that runs the routine also bounds its life, which is how TakeUntilDeactivate
    /// ends a call. With no existing component attached, this manager runs it.
    /// </summary>
    public void CallAsync<TRequest, TResponse>(
        TRequest request,
        ResponseCompleteCallBack<TRequest, TResponse>? successCallBack,
        ResponseFailedCallBack? failedCallBack
    )
        where TRequest : BaseClientEndpointRequest<TRequest, TResponse>
        where TResponse : BaseEndpointResponse<TRequest, TResponse> =>
        (request.AttachedComponent.Exists() ? request.AttachedComponent : this).StartRoutine(
            CallInternalAsync(request, successCallBack, failedCallBack)
        );

    /// <summary>
    /// HttpClient turns the two entries into the JSON body. The address must not have a query yet,
    /// as the time is appended after a "?".
    /// </summary>
    private static HttpClient CreateClient(string url, Envelope envelope) =>
        new(
            $"{url}?{Clock.UtcNow.Unix()}",
            HttpMethod.POST,
            new() { ["data"] = envelope.Data, ["secure"] = envelope.Secure },
            new()
            {
                ["Content-Type"] = "text/plain",
                ["Accept"] = "*/*",
                ["accept-encoding"] = "gzip, deflate",
            },
            TimeoutSeconds
        );

    private IEnumerator<WaitFor> CallInternalAsync<TRequest, TResponse>(
        TRequest request,
        ResponseCompleteCallBack<TRequest, TResponse>? success,
        ResponseFailedCallBack? failure
    )
        where TRequest : BaseClientEndpointRequest<TRequest, TResponse>
        where TResponse : BaseEndpointResponse<TRequest, TResponse>
    {
        var client = CreateClient(
            request.GetRequestUrl(),
            Envelope.ForRequest(request.GetSugar(), request.SerializeData())
        );
        // Offline, the client is done at once, so this loop is skipped and the failure is reported
        // in the routine's first step.
        while (!client.isDone && !client.isTimeout)
            yield return WaitFor.Frame;

        // Judged by isDone, not isTimeout, so a reply found in the same frame in which the 15
        // seconds run out still counts.
        var timedOut = !client.isDone;
        if (!timedOut && client.isSuccess)
        {
            CallBackSuccess(request, client.text ?? "", success, failure);
            yield break;
        }

        // Comes before the connection check so that the caller hears of the failure offline too;
        // the check only keeps such failures out of analytics.
        CallBackFailed(client, failure);
        if (!PlayerStateManager.IsConnectedToInternet)
            yield break;
        if (timedOut)
            mAnalyticsManager.OnServerRequestTimedOut(request.Url, request.CustomLog, client);
        else
            mAnalyticsManager.OnServerRequestFailed(request.Url, client);
    }

    private void CallBackSuccess<TRequest, TResponse>(
        TRequest request,
        string content,
        ResponseCompleteCallBack<TRequest, TResponse>? success,
        ResponseFailedCallBack? failure
    )
        where TRequest : BaseClientEndpointRequest<TRequest, TResponse>
        where TResponse : BaseEndpointResponse<TRequest, TResponse>
    {
        // Filled only when the signature does not match; for a reply that cannot be parsed or
        // read, the error text starts with " -- ".
        var complaint = "";
        if (Envelope.TryParse(Encoding.UTF8.GetBytes(content), out var reply))
        {
            if (!reply.IsSignedReply(request.GetSugar()))
            {
                complaint =
                    $"Failed to Verify s:{reply.Secure} == g:{Envelope.SignReply(request.GetSugar(), reply.Data)}";
            }
            else if (mDependencyManager.TryDeserialize<TResponse>(reply.Data) is { } response)
            {
                response.ResponseContent = reply.Data;
                response.Process(request);
                if (request.OnBeforeSuccessCallBack(response))
                    success?.Invoke(request, response);
                // Also reached when the request kept the response from the caller: the reply was
                // good, so no failure may follow.
                return;
            }
        }

        // Status 200 makes ErrorType ServerHandled, since the transfer itself succeeded.
        var error = new ServerError { ResponseStatusCode = 200, ErrorMessage = $"{complaint} -- {content}" };
        if (request.OnBeforeFailCallBack(error))
            failure?.Invoke(error);
    }

    /// <summary>
    /// A timed-out client has no reply to read, so the caller gets the internal error, whose status
    /// 0 counts as NotReachable.
    /// </summary>
    private void CallBackFailed(HttpClient client, ResponseFailedCallBack? failure) =>
        failure?.Invoke(client.isDone ? ReadError(client) : ServerError.Internal());

    private ServerError ReadError(HttpClient client)
    {
        var content = client.Content ?? "";
        // Text that is not a readable error becomes the message itself. The text "null" is emptied
        // instead, and so ends as InternalMessage below.
        var error =
            mDependencyManager.TryDeserialize<ServerError>(content)
            ?? new() { ErrorMessage = content == "null" ? "" : content };
        // Replaces any status given in the body, because ErrorType depends on it: 0 means
        // NotReachable, 500 means ServerCrashed.
        error.ResponseStatusCode = client.StatusCode;
        if (string.IsNullOrEmpty(error.ErrorMessage))
            error.ErrorMessage = ServerError.InternalMessage;
        return error;
    }
}
