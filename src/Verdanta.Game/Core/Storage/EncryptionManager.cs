using System.Text;

namespace Verdanta.Core;

/// <summary>The XOR scrambling of the old save file. It keeps only ASCII text whole, and keeps nothing secret.</summary>
public sealed class EncryptionManager : BasePersistingSubManager
{
    /// <summary>Not the signing secret, which differs from run to run and from server to server.</summary>
    private static string Key => ServerConfiguration.Instance.BundleID;

    public static byte[] XorEncrypt(string? plaintext, string key) =>
        [.. (plaintext ?? "").Select((unit, i) => (byte)(unit ^ key[i % key.Length]))];

    public static string XorDecrypt(byte[] cipher, string key) =>
        string.Concat(cipher.Select((unit, i) => (char)(unit ^ (byte)key[i % key.Length])));

    public string XorEncrypt(string? plaintext) => Encoding.UTF8.GetString(XorEncrypt(plaintext, Key));

    public string XorDecrypt(string text) => XorDecrypt(Encoding.UTF8.GetBytes(text), Key);
}
