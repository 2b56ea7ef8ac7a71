/*
 * Builds an SVG portrait from a hash of the account id. Draw hashes the id and lets one byte each
 * choose the sky, shirt, skin, hair colour, hair and extra from the lists above it. Nothing is
 * stored, so a face stays the same only while the lists keep their order and length. The id itself
 * does not appear in the picture.
 */
using System.Security.Cryptography;
using System.Text;

namespace Verdanta.Server.Content;

/// <summary>Draws a face for any account. The same id always gets the same one.</summary>
internal static class Avatars
{
    private static readonly string[] Skies = ["#9fdcf0", "#c9a8f5", "#a5e27c", "#ffb9a0", "#ffe27a", "#7fd8c4"];
    private static readonly string[] Skins = ["#ffd9b3", "#f2b98a", "#d9965f", "#b0703f", "#8a5630"];
    private static readonly string[] Shirts = ["#f0533c", "#3c98f0", "#58b83a", "#a858ec", "#ffa424"];
    private static readonly string[] HairColours = ["#4a2f1b", "#c9622b", "#f0c04a", "#e8e4dc", "#2f2a3a", "#e87ab0"];

    /// <summary>
    /// The group around these shapes supplies the hair colour. The last two set their own fill,
    /// which overrides it.
    /// </summary>
    private static readonly string[] Hair =
    [
        """<path d="M35 62Q28 24 64 24T93 62Q84 52 80 42Q60 54 42 48Z"/>""",
        """<circle cx="64" cy="21" r="11"/><path d="M35 62Q30 28 64 28T93 62Q72 54 64 40Q56 54 35 62Z"/>""",
        """<path d="M36 64Q20 54 32 42Q30 24 48 26Q64 10 80 26Q98 24 96 42Q108 54 92 64Q88 46 78 46Q64 52 50 46Q40 46 36 64Z"/>""",
        """<path d="M40 42Q42 18 64 18T88 42Z" fill="#f2cf6b"/><path d="M20 48Q64 26 108 48Q64 58 20 48Z" fill="#f2cf6b"/>""",
        """<path d="M36 48Q36 20 64 20T92 48Z" fill="#2f8a3c"/><rect x="33" y="40" width="62" height="12" rx="6" fill="#ffdc55"/>""",
    ];

    /// <summary>
    /// These share the group of the hair, so the third, which has no fill of its own, takes the
    /// hair colour.
    /// </summary>
    private static readonly string[] Extras =
    [
        "",
        """<g fill="none" stroke-width="3"><circle cx="52" cy="65" r="9"/><circle cx="76" cy="65" r="9"/><path d="M61 64H67"/></g>""",
        """<path d="M64 73Q54 68 48 78Q58 81 64 76Q70 81 80 78Q74 68 64 73Z" stroke-width="2"/>""",
        """<g fill="#ff7d8a" stroke="none" opacity=".7"><circle cx="45" cy="75" r="5"/><circle cx="83" cy="75" r="5"/></g>""",
    ];

    public static Response Draw(string account)
    {
        var genes = SHA256.HashData(Encoding.UTF8.GetBytes(account));
        // Later shapes cover earlier ones, so the order matters: the ring hides the edge of the
        // shirt, and the hair lies over the head.
        var svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128" stroke-linejoin="round" stroke-linecap="round">
              <circle cx="64" cy="64" r="60" fill="{Pick(Skies, 0)}"/>
              <g stroke="#33201a" stroke-width="4">
                <path d="M28 112Q34 92 64 92T100 112A60 60 0 0 1 28 112Z" fill="{Pick(Shirts, 1)}"/>
                <circle cx="64" cy="64" r="60" fill="none" stroke-width="5"/>
                <g fill="{Pick(Skins, 2)}">
                  <circle cx="35" cy="67" r="7"/><circle cx="93" cy="67" r="7"/><ellipse cx="64" cy="65" rx="29" ry="32"/>
                </g>
                <path d="M55 80Q64 93 73 80Z" fill="#fff" stroke-width="3"/>
                <path d="M52 63V67M76 63V67" stroke-width="7"/>
                <g fill="{Pick(HairColours, 3)}">{Pick(Hair, 4)}{Pick(Extras, 5)}</g>
              </g>
            </svg>
            """;
        return Response.Of("image/svg+xml", Encoding.UTF8.GetBytes(svg));

        // A byte is never negative, so the remainder is a valid index for a list that isn't empty:
        // 200 picks index 2 of six skies, but index 0 of five skins. Each part uses its own byte,
        // so that one choice doesn't fix another.
        string Pick(string[] options, int gene) => options[genes[gene] % options.Length];
    }
}
