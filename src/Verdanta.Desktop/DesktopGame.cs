using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Verdanta.Boot;
using Verdanta.Platform;
using Verdanta.Sandbox;

namespace Verdanta.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions(string DataFolder, string? Server, bool Offline, string? Link = null);

/// <summary>
/// How long a frame took: its input and game logic; the drawing, as far as the engine hands it to the graphics backend;
/// the flush, in which the backend hands it on to the graphics library; the swap, in which the library finishes the
/// picture and puts it on the display; and all of it.
/// </summary>
public readonly record struct FrameCost(
    TimeSpan Logic,
    TimeSpan Drawing,
    TimeSpan Flush,
    TimeSpan Swap,
    TimeSpan Whole
);

/// <summary>Puts the game together with a window, a sound device, a data folder and a server, and runs it until it is closed.</summary>
public static class DesktopGame
{
    private static readonly TimeSpan mMinimisedInterval = TimeSpan.FromMilliseconds(400);

    public static void Run(LaunchOptions options, Action<Lifecycle, FrameCost>? afterFrame = null)
    {
        // In this order, a launch that cannot work is refused before anything is touched or shown.
        using var shared = ServerLink.ToShared(options);
        var (link, inbox) = (ReadLink(options.Link), new LinkInbox(options.DataFolder));
        if (link is not null && DataFolder.IsClaimed(options.DataFolder))
        {
            inbox.Post(link);
            Console.WriteLine("The link has been handed to the game that is running.");
            return;
        }
        Window.ConnectToDisplay();
        using var folder = DataFolder.Claim(options.DataFolder);
        if (link is not null)
            inbox.Post(link);
        ProcessCare.CompileAhead(folder.FullPath);
        ProcessCare.ReturnLargeBlocks();
        var logger = new ConsoleLogger();
        var clock = new DeviceClock(TimeProvider.System);
        var store = folder.OpenStore(logger);
        using var embedded = shared is null && !options.Offline ? ServerLink.ToEmbedded(folder.FullPath, logger) : null;
        var server = shared ?? embedded;
        using var runtime = new Runtime(
            new()
            {
                DataFolder = folder.FullPath,
                Store = store,
                DeviceTime = clock,
                Logger = logger,
                Transport = server,
            }
        );
        using var scope = runtime.Enter();
        using var interrupt = QuitOn(PosixSignal.SIGINT, runtime);
        using var terminate = QuitOn(PosixSignal.SIGTERM, runtime);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, runtime);
        using var window = new Window();
        using var sound = new SoundDevice(runtime.Mixer);

        Log.Info($"Drawing on a {window.Screen.GetType().Name}.");
        Log.Info(sound.Output);
        runtime.Mixer.Posted += (name, action) => logger.LogDebug("Sound {Name}: {Action}.", name, action);
        runtime.Mixer.UndefinedEventPosted += name => Log.Warning($"There is no sound {name}.");
        runtime.Camera.ScreenSize = window.Size;
        runtime.Input.Clipboard = () => SDL.SDL3.SDL_GetClipboardText() ?? "";
        var logs = Path.Combine(folder.FullPath, "logs");
        bool Copy(string text)
        {
            // Some desktops have no clipboard to take it, and then the sheet says so.
            if (SDL.SDL3.SDL_SetClipboardText(text))
                return true;
            Log.Warning($"The clipboard did not take the text: {SDL.SDL3.SDL_GetError()}");
            return false;
        }
        var device = ThisMachine.Describe(store, server, Copy);
        var (links, notifications) = (
            new SandboxMobileBackend(inbox, device.Id),
            new SandboxNotifications(folder.FullPath)
        );
        VerdantaGame.Start(
            runtime,
            new PlatformServices
            {
                Device = device,
                MobileBackend = links,
                Notifications = notifications,
                Server = server?.Access,
                Analytics = new SandboxAnalytics(logs),
                CrashReporter = new SandboxCrashReporter(logs),
                ShareSheet = new SandboxShareSheet(Path.Combine(folder.FullPath, "pictures"), Copy),
                Store = new SandboxStore(folder.FullPath),
                SocialNetwork = new SandboxSocial(logs),
                GamesService = new SandboxSocial(),
                Attribution = new SandboxAttribution(logs),
                Ads = new SandboxAds(AdSwitches.Named(Environment.GetEnvironmentVariable("VERDANTA_ADS"))),
            }
        );
        window.SetIcon(Pictures.Get("icons/BudLarge"));
        Play(
            runtime,
            window,
            sound,
            new Lifecycle(runtime, clock),
            new Postman(links, notifications).Visit + afterFrame
        );
    }

    private static Uri? ReadLink(string? text) =>
        text is null ? null
        : Uri.TryCreate(text, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" ? link
        : throw new LaunchException($"--link needs an http or https address, not \"{text}\".");

    private static void Play(
        Runtime runtime,
        Window window,
        SoundDevice sound,
        Lifecycle lifecycle,
        Action<Lifecycle, FrameCost>? afterFrame
    )
    {
        var events = new WindowEvents(window, runtime, lifecycle);
        var (isNewScene, wasPaused) = (false, false);
        runtime.Scenes.Loaded += _ => isNewScene = true;
        try
        {
            while (!runtime.QuitRequested)
            {
                var start = Stopwatch.GetTimestamp();
                events.Deliver();
                lifecycle.Frame();
                var logic = Stopwatch.GetElapsedTime(start);
                sound.IsPlaying = !lifecycle.IsPaused;
                var (drawing, flush, swap) = lifecycle.IsPaused ? default : window.Show(runtime);
                afterFrame?.Invoke(lifecycle, new(logic, drawing, flush, swap, Stopwatch.GetElapsedTime(start)));

                // A scene's first frame reads most of its pictures, and so leaves the most behind. What the screens
                // opened since then left is given back once the window is minimised, where the pause goes unseen.
                if (isNewScene || (lifecycle.IsPaused && !wasPaused))
                    ProcessCare.GiveBackMemory();
                (isNewScene, wasPaused) = (false, lifecycle.IsPaused);

                // Where presenting waits for the display nothing is left over; elsewhere this spares the processor.
                var interval = lifecycle.IsPaused ? mMinimisedInterval : window.RefreshInterval;
                if ((interval - Stopwatch.GetElapsedTime(start)).TotalMilliseconds is > 2 and var spare)
                    Thread.Sleep((int)spare - 1);
            }
        }
        finally
        {
            sound.IsPlaying = false;
            lifecycle.Quit();
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, Runtime runtime) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second Ctrl-C ends the process the hard way, in case the game hangs.
                context.Cancel = !runtime.QuitRequested || signal != PosixSignal.SIGINT;
                runtime.RequestQuit();
            }
        );
}
