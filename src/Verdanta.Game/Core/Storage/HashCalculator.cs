using System.Text;

namespace Verdanta.Core;

public static class HashCalculator
{
    public static string MD5(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Hashes the bytes as ASCII text, in which every byte above 127 is a question mark.</summary>
    public static string MD5(byte[] bytes) => MD5(Encoding.ASCII.GetString(bytes));
}
