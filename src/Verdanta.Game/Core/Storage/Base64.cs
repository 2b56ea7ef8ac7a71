/*
 * Turns text into Base64 by way of its UTF-8 bytes and back; malformed Base64 throws a
 * FormatException.
 */
using System.Text;

namespace Verdanta.Core;

public static class Base64
{
    public static string ConvertToBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string ConvertFromBase64(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
}
