/*
 * Sends signed requests to a server and verifies each signed reply before handing its data to the
 * test. CallAsync picks the path and signs the data, and PostAsync sends raw bytes, so a test can
 * also post a malformed body. A reply without a success status is checked for its error fields and
 * then thrown as a RefusedException, which the tests catch or expect.
 */
using System.Text.Json;

namespace Verdanta.Server.Tests;

public sealed class RefusedException(int status, string message) : Exception(message)
{
    public int Status => status;
}

/// <summary>Speaks the protocol as the game does, and checks the form of every reply on the way.</summary>
public sealed class TestClient(HttpClient http)
{
    public const string Secret = "a secret for tests";

    /// <summary>
    /// Endpoints that start with one of these are posted to a path of their own.
    /// </summary>
    private static readonly string[] OwnPaths = ["session/", "gift/", "nickname/", "tournament/", "data/notifs"];

    public HttpClient Http => http;

    public TestPlayer Player(string id) => new(this, id);

    public Task<JsonNode> CallAsync(string endpoint, JsonObject data)
    {
        var path = $"players/{endpoint}";
        // The rest share one path and name their endpoint in the data: "state/save" is posted to
        // "api" with the endpoint "players/state/save". The right side is evaluated first, so the
        // old path is stored before it is replaced.
        if (!OwnPaths.Any(endpoint.StartsWith))
            (data["endpoint"], path) = (path, "api");
        return PostAsync(path, Envelope.ForRequest(Secret, data.ToJsonString()).ToUtf8());
    }

    public async Task<JsonNode> PostAsync(string path, byte[] body)
    {
        using var response = await http.PostAsync($"{path}?1900000000", new ByteArrayContent(body));
        await ThrowIfRefusedAsync(response);
        Assert.True(Envelope.TryParse(await response.Content.ReadAsByteArrayAsync(), out var reply));
        Assert.True(reply.IsSignedReply(Secret));
        return JsonNode.Parse(reply.Data)!;
    }

    /// <summary>
    /// The response is left open for the caller, who may need its headers or content.
    /// </summary>
    public async Task<HttpResponseMessage> FetchAsync(string url, HttpMethod? method = null)
    {
        var response = await http.SendAsync(new HttpRequestMessage(method ?? HttpMethod.Get, url));
        await ThrowIfRefusedAsync(response);
        return response;
    }

    public async Task<string> FetchTextAsync(string url) => await (await FetchAsync(url)).Content.ReadAsStringAsync();

    public static JsonObject ToJson(object? fields) => JsonSerializer.SerializeToNode(fields ?? new { })!.AsObject();

    /// <summary>
    /// The status in the body must match the one in the response, and an error code must be
    /// present.
    /// </summary>
    private static async Task ThrowIfRefusedAsync(HttpResponseMessage response)
    {
        if (response.IsSuccessStatusCode)
            return;
        var refusal = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        Assert.Equal((int)response.StatusCode, (int)refusal["statusCode"]!);
        Assert.NotNull(refusal["errorCode"]);
        throw new RefusedException((int)response.StatusCode, (string)refusal["errorMessage"]!);
    }
}
