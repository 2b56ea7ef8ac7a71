using System.Buffers.Text;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Verdanta.Server.Content;

/// <summary>The pages a browser reaches from the game. Both hand the reader a link and say how to give it to the game.</summary>
internal static class LinkPages
{
    /// <summary>The token is the player's personal link in Base64.</summary>
    public static Response Newsletter(Request request, PageTexts texts)
    {
        // The game does not escape the token, so its plus signs arrive as blanks.
        var token = QueryHelpers.ParseQuery(request.Query).GetValueOrDefault("token").ToString().Replace(' ', '+');
        var link = Base64.IsValid(token) ? Encoding.UTF8.GetString(Convert.FromBase64String(token)) : null;
        if (!Uri.TryCreate(link, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https" or "mailto"))
            throw Fields.Malformed("token");
        return Page(request, texts, "Newsletter", link);
    }

    public static Response Landing(Request request, PageTexts texts) =>
        Page(request, texts, "Landing", $"{ServerAddress.Placeholder}/link{request.Query}");

    private static Response Page(Request request, PageTexts texts, string name, string link)
    {
        // The reader pastes this into a shell, so nothing in it may end the quotes or be expanded inside them.
        var inert = string.Concat(
            link.Select(letter =>
                letter is '"' or '$' or '`' or '\\' or '!' or < ' ' ? $"%{(int)letter:X2}" : $"{letter}"
            )
        );
        var html = $$"""
            <!doctype html>
            <html lang="{language}">
            <meta charset="utf-8">
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <title>[#Pages.{{name}}.Title]</title>
            <style>
              body { margin: 0; min-height: 100vh; display: grid; place-items: center; color: #4a2f1b;
                     font: 18px/1.5 Nunito, system-ui, sans-serif; background: linear-gradient(#9fdcf0, #e9f7d4 65%, #7cbf4a 65%); }
              main { max-width: 36em; margin: 1em; padding: 1em 2em 2em; background: #fff6df;
                     border: 4px solid #4a2f1b; border-radius: 24px; }
              h1 { color: #3c8a2e; }
              pre { padding: 1em; background: #f1e2bb; border-radius: 12px; white-space: pre-wrap; overflow-wrap: anywhere; }
              code { user-select: all; }
            </style>
            <main>
              <h1>[#Pages.{{name}}.Title]</h1>
              <p>[#Pages.{{name}}.Greeting] [#Pages.Collect]</p>
              <pre><code>--link "<span id="link">{link}</span>"</code></pre>
            </main>
            </html>
            """;
        // The link goes in last, so that nothing in it is taken for a key.
        var page = texts
            .Render(html, request)
            .Replace("{link}", WebUtility.HtmlEncode(inert), StringComparison.Ordinal);
        return Response.Of("text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));
    }
}
