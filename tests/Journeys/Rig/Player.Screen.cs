using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>The shapes of window in which every picture is looked at: 16:9, 4:3 and 21:9.</summary>
    private static readonly Vector2[] mShapes = [new(1280, 720), new(1024, 768), new(1680, 720)];

    private static readonly DeviceLanguage[] mLanguages = [DeviceLanguage.English, DeviceLanguage.Spanish];

    private const string LanguageKey = "Language";

    /// <summary>Where the faults of whole screens are listed, with the journeys that met them, in place of failing them.</summary>
    private static readonly string? mSurvey = Environment.GetEnvironmentVariable("VERDANTA_SCREEN_SURVEY");

    private static readonly Lock mSurveying = new();

    private static readonly ConcurrentDictionary<(JObject, string, string), Dictionary<string, string>> mUnfollowed =
    [];

    /// <summary>While the screen is looked at in other shapes and languages, what the game plays is no part of the journey.</summary>
    private bool mIsLookingAround;

    /// <summary>
    /// Looks at the screen as it is in every shape of window and in each language, and puts it back as it was: the shape
    /// and the language change in place, and the game runs frames of no time to follow them, so that no clock moves.
    /// </summary>
    private void LookAtTheWholeScreen(string picture)
    {
        if (!IsRunning || IsPaused)
            return;
        var game = Game;
        var camera = game.Camera;
        var localization = LocalizationManager.Instance;
        var (size, language) = (camera.ScreenSize, localization?.ActiveLanguage ?? DeviceLanguage.English);
        var stored = game.Store.Has(LanguageKey) ? game.Store.GetString(LanguageKey) : null;
        var nearest = mShapes.MinBy(shape => MathF.Abs(shape.X / shape.Y - camera.Aspect));
        List<DeviceLanguage> languages = localization is null
            ? [language]
            : [.. mLanguages.OrderBy(each => each != language)];
        var shapes = mShapes.OrderBy(shape => shape != nearest).ToList();
        using var painter = new Painter();
        var isAsItWas = true;
        mIsLookingAround = true;
        try
        {
            foreach (var shown in languages)
            {
                foreach (var shape in shapes)
                {
                    if (!isAsItWas || shape != nearest || shown != language)
                    {
                        isAsItWas = false;
                        camera.ScreenSize = shape;
                        localization?.ActiveLanguage = shown;
                        Follow();
                    }
                    var unfollowed =
                        shown == language || localization?.LanguagesContainer is not { } tables
                            ? null
                            : mUnfollowed.GetOrAdd(
                                (tables, $"{language}", $"{shown}"),
                                static key => ScreenCheck.Unfollowed(key.Item1, key.Item2, key.Item3)
                            );
                    var variant = $"{shape.X}x{shape.Y} in {shown}";
                    var faults = new ScreenCheck(game, painter).Faults(unfollowed).ToList();
                    foreach (var (kind, fault) in faults)
                        Report(picture, variant, kind, fault);
                    if (!isAsItWas && (faults.Count > 0 || Gallery.KeepsVariants))
                        Gallery.Add($"{picture}@{shape.X}x{shape.Y}-{shown}".ToLowerInvariant(), game);
                }
            }
        }
        finally
        {
            if (!isAsItWas)
            {
                camera.ScreenSize = size;
                localization?.ActiveLanguage = language;
                if (stored is null)
                    game.Store.Delete(LanguageKey);
                Follow();
            }
            mIsLookingAround = false;
        }
    }

    /// <summary>
    /// Frames of no time: the first fits the camera to the window, and lays out; a text that fits its box gives the box its
    /// size in the next pass, and what follows the layout, as the pointing hand does, follows it in the frame after.
    /// </summary>
    private void Follow()
    {
        RunFrame(0);
        Layout.Refresh(Game.Scenes.Root);
        RunFrame(0);
        Game.Enter();
    }

    private void Report(string picture, string variant, ScreenFault kind, string fault)
    {
        var line = $"In the picture \"{picture}\" at {variant}, {fault}.";
        if (mSurvey is null)
        {
            mFaults.Add(line);
            return;
        }
        if (mFaults.IsDeclared(line))
            return;
        lock (mSurveying)
            File.AppendAllText(mSurvey, $"{kind}\t{picture}\t{variant}\t{fault}\t{Journey()}\n");
    }

    /// <summary>The journey being played, as the test's class and method.</summary>
    private static string Journey() =>
        new StackTrace()
            .GetFrames()
            .Select(frame => frame.GetMethod())
            .FirstOrDefault(method => method?.GetCustomAttribute<FactAttribute>() is not null)
            is { } journey
            ? $"{journey.DeclaringType?.Name}.{journey.Name}"
            : "?";
}
