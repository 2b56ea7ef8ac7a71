/*
 * Shared assertions for JSON replies and refusals, plus a compact text form for lists that lets a
 * test compare a whole board with one string.
 */
namespace Verdanta.Server.Tests;

public static class Expect
{
    /// <summary>
    /// Compares structure, so the order of an object's members is irrelevant while that of array
    /// elements counts.
    /// </summary>
    public static void Json(string expected, JsonNode? actual) =>
        Assert.True(
            JsonNode.DeepEquals(JsonNode.Parse(expected), actual),
            $"Expected {expected}\nbut got {actual?.ToJsonString()}"
        );

    /// <summary>
    /// Returns the refusal's message so that a test can check it further.
    /// </summary>
    public static async Task<string> RefusedAsync(int status, Task request)
    {
        var refusal = await Assert.ThrowsAsync<RefusedException>(() => request);
        Assert.Equal(status, refusal.Status);
        return refusal.Message;
    }

    /// <summary>Some members of each row of a list, as in "ann:1 bob:2".</summary>
    public static string Rows(this JsonNode? list, params string[] members) =>
        string.Join(' ', list!.AsArray().Select(row => string.Join(':', members.Select(member => row![member]))));
}
