/*
 * Builds the Device through which the game learns this computer's installation id, language, name
 * and model, and how to open links. Describe gathers the values when it is called, while the two
 * link callbacks run only when a link is used. Both callbacks resolve the address against the
 * server first.
 */
using System.Runtime.InteropServices;
using Verdanta.Platform;
using Verdanta.Protocol;
using Verdanta.Sandbox;
using static SDL.SDL3;

namespace Verdanta.Desktop;

/// <summary>Describes the computer to the game.</summary>
internal static class ThisMachine
{
    private const string IdKey = "Desktop.InstallationId";

    public static Device Describe(KeyValueStore store, ServerLink? server, Func<string, bool> copyToClipboard)
    {
        // With no server the address passes through unchanged.
        Uri Resolved(Uri address) => server?.Resolve(address) ?? address;
        // An id already in the store is kept, so the installation stays recognisable.
        if (!store.Has(IdKey))
            store.SetString(IdKey, Guid.NewGuid().ToString("N"));
        return new()
        {
            Id = store.GetString(IdKey),
            Language = LanguageCodes.NameOf(PreferredLanguageCode() ?? "") ?? "English",
            Name = Environment.MachineName,
            Model = $"Desktop {RuntimeInformation.OSArchitecture}",
            Browser = address => Open(Resolved(address)),
            Unopened = address => new SandboxLinkSheet(copyToClipboard).Show(Resolved(address)),
        };
    }

    // What fails here is starting the desktop's link opener, whose error says nothing that a player can act on.
    private static bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        Log.Warning($"No program here opens links, so {address} is shown to be copied.");
        return false;
    }

    private static unsafe string? PreferredLanguageCode()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // Copied into a managed string before the free below, because the pointer leads into the
        // memory that SDL_free releases.
        var code = count > 0 ? Marshal.PtrToStringUTF8((nint)locales[0]->language) : null;
        SDL_free(locales);
        return code;
    }
}
