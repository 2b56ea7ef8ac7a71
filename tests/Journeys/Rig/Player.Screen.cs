using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>The shapes of window in which every picture is looked at: 16:9, 4:3 and 21:9.</summary>
    private static readonly Vector2[] mShapes = [new(1280, 720), new(1024, 768), new(1680, 720)];

    private static readonly DeviceLanguage[] mLanguages = [DeviceLanguage.English, DeviceLanguage.Spanish];

    /// <summary>Where the faults of whole screens are listed, with the journeys that met them, in place of failing them.</summary>
    private static readonly string? mSurvey = Environment.GetEnvironmentVariable("VERDANTA_SCREEN_SURVEY");

    private static readonly Lock mSurveying = new();

    /// <summary>How long the toasts beside a popup stand still before their moment is pictured.</summary>
    private const double Settled = 0.5;

    /// <summary>While the screen is looked at in other shapes and languages, what the game plays is no part of the journey.</summary>
    private bool mIsLookingAround;

    /// <summary>The popup in front and where the toasts beside it stand, and since when, in seconds of the game's real time.</summary>
    private (string? Look, double Since) mStill;

    /// <summary>Each popup with the places where toasts have stood beside it in a picture, so that each is pictured once.</summary>
    private readonly HashSet<string> mToastsPictured = [];

    /// <summary>
    /// Whether the moments in which toasts stand beside a popup are pictured, as every journey's are. The soak plays on
    /// without pictures.
    /// </summary>
    internal bool PicturesToastsBesidePopups { get; set; } = true;

    /// <summary>What this player has listed already, each once.</summary>
    private readonly HashSet<string> mListed = [];

    /// <summary>
    /// What the pictures have listed without failing on it: a text that stays in the language it was first shown in,
    /// and under a survey every fault.
    /// </summary>
    public IReadOnlyCollection<string> Listed => mListed;

    /// <summary>What keeps the screen, as it is now, from being read whole. A picture looks for it in every variant.</summary>
    public List<string> WholeScreenFaults() => ScreenFaults(null, null);

    /// <summary>
    /// The texts at or below a node that run into one another or into an icon beside them, by the rule that a picture
    /// looks at the whole screen with, in this shape and language only.
    /// </summary>
    public List<string> RunTogether(Node within) => ScreenFaults(within, ScreenFault.RunTogether);

    /// <summary>The texts at or below a node that end in dots, since even at their least size they would not fit.</summary>
    public List<string> CutTexts(Node within) => ScreenFaults(within, ScreenFault.Cut);

    /// <summary>Where a text's letters are drawn, in world units, as far as the masks above it let them show.</summary>
    public Bounds LettersOf(Label label) => ScreenCheck.LettersOf(label);

    private List<string> ScreenFaults(Node? within, ScreenFault? kind)
    {
        using var painter = new Painter();
        return
        [
            .. new ScreenCheck(Game, painter, within)
                .Faults()
                .Where(each => kind is null || each.Kind == kind)
                .Select(each => each.Fault),
        ];
    }

    /// <summary>
    /// Pictures the screen where toasts stand beside a popup, once the popup has sprung in and ended the clips that bring
    /// its content, as a crate that opens, and the toasts have stood still a moment, none of them fading: a toast posted
    /// while a popup stands may lie over its buttons and words, and a journey that passes through the moment need not
    /// picture it itself. Each popup is pictured once for each set of places where toasts stand beside it.
    /// </summary>
    private void PictureToastsBesidePopup()
    {
        if (!PicturesToastsBesidePopups || mIsLookingAround || !IsRunning || IsPaused)
            return;
        var game = Game;
        var popup = GameScene.Instance is { IsDestroyed: false } scene
            ? scene.ControllerSettings.PopupManager.LastVisiblePopup?.Node
            : null;
        var toasts = ToastManager.Instance?.Node.FindAll<Toast>() ?? [];
        if (
            popup is null
            || toasts.Count == 0
            || toasts.Exists(toast => toast.Opacity < 1)
            || popup.FindAll<Entrance>().Exists(entrance => !entrance.HasSprungIn)
            || popup.FindAll<Animator>().Exists(animator => animator.IsPlaying && animator.Current is { Loops: false })
        )
        {
            mStill = default;
            return;
        }
        var look = $"{popup.Path} {string.Join(' ', toasts.Select(toast => Place(toast.Node)))}";
        if (look != mStill.Look)
            mStill = (look, Clock.RealTime);
        if (Clock.RealTime - mStill.Since < Settled || !mToastsPictured.Add(look))
            return;
        var name = $"{Regex.Replace(popup.Name, "(?<=[a-z])(?=[A-Z])", "-").ToLowerInvariant()}-with-toasts";
        Gallery.Add(name, game);
        LookAtTheWholeScreen(name);

        static string Place(Node node) =>
            $"{node.WorldRect.Min * Camera.PixelsPerUnit:0},{node.WorldRect.Size * Camera.PixelsPerUnit:0}";
    }

    /// <summary>
    /// Looks at the screen as it is in every shape of window and in each language, and puts it back as it was: the shape
    /// and the language change in place, and the game runs frames of no time to follow them, so that no clock moves.
    /// </summary>
    private void LookAtTheWholeScreen(string picture)
    {
        if (!IsRunning || IsPaused)
        {
            LookAtTheScreenAsItIs(picture);
            return;
        }
        var game = Game;
        var camera = game.Camera;
        var localization = LocalizationManager.Instance;
        var (size, language) = (camera.ScreenSize, localization?.ActiveLanguage ?? DeviceLanguage.English);
        var stored = game.Store.Has(Wording.StoreKey) ? game.Store.GetString(Wording.StoreKey) : null;
        var nearest = mShapes.MinBy(shape => MathF.Abs(shape.X / shape.Y - camera.Aspect));
        List<DeviceLanguage> languages = localization is null
            ? [language]
            : [.. mLanguages.OrderBy(each => each != language)];
        var shapes = mShapes.OrderBy(shape => shape != nearest).ToList();
        using var painter = new Painter();
        var isAsItWas = true;
        // The texts as the screen first showed them, in its own language.
        Dictionary<Label, string> seen = [];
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
                        FollowInNoTime();
                    }
                    Func<Label, bool>? hasNotFollowed =
                        shown == language || localization?.LanguagesContainer is not { } tables
                            ? null
                            : label =>
                                seen.TryGetValue(label, out var was)
                                && was == label.PlainText
                                && Wording.HoldsWordsOnlyOf(tables, was, $"{language}", $"{shown}");
                    // The screen as it was is looked at in its own size, which may be another of the same shape.
                    var lookedAt = isAsItWas ? size : shape;
                    var variant = $"{lookedAt.X}x{lookedAt.Y} in {shown}";
                    var check = new ScreenCheck(game, painter);
                    var faults = check.Faults(hasNotFollowed).ToList();
                    if (isAsItWas)
                        seen = check.Labels.ToDictionary(label => label, label => label.PlainText);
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
                    game.Store.Delete(Wording.StoreKey);
                FollowInNoTime();
            }
            mIsLookingAround = false;
        }
    }

    /// <summary>
    /// Where the game cannot follow another shape or language, as while it is paused, the screen as it is: its least
    /// letter size and the sheets' clearance of the counters, which need no frame.
    /// </summary>
    private void LookAtTheScreenAsItIs(string picture)
    {
        using var painter = new Painter();
        var check = new ScreenCheck(Game, painter);
        var (size, language) = (Game.Camera.ScreenSize, LocalizationManager.Instance?.ActiveLanguage);
        var variant = $"{size.X}x{size.Y} in {language ?? DeviceLanguage.English}";
        foreach (var text in check.SmallTexts())
            Report(picture, variant, ScreenFault.Small, $"{text} stands less than {LeastTextSize} tall");
        foreach (var meeting in check.SheetsMeetingTheCounters())
            Report(picture, variant, ScreenFault.MeetsTheCounters, meeting);
    }

    private void Report(string picture, string variant, ScreenFault kind, string fault)
    {
        var line = $"In the picture \"{picture}\" at {variant}, {fault}.";
        // The language is changed in the settings, where no other screen is open; one that was open before follows it
        // when it opens again. So a text that stays as it was is listed by a survey, and fails nothing.
        if (mSurvey is null && kind != ScreenFault.DoesNotFollow)
        {
            mFaults.Add(line);
            return;
        }
        if (mFaults.IsDeclared(line) || !mListed.Add(line) || mSurvey is null)
            return;
        // What the fault is about and what meets it, with the game's components that draw each, nearest first.
        var named = NamedIn(fault);
        string[] fields =
        [
            $"{kind}",
            picture,
            variant,
            fault,
            Journey(),
            named.ElementAtOrDefault(0)?.Path ?? "",
            Owners(named.ElementAtOrDefault(0)),
            named.ElementAtOrDefault(1)?.Path ?? "",
            Owners(named.ElementAtOrDefault(1)),
        ];
        lock (mSurveying)
            File.AppendAllText(
                mSurvey,
                string.Join('\t', fields.Select(field => Regex.Replace(field, @"\s*[\t\r\n]\s*", " / "))) + "\n"
            );
    }

    /// <summary>The nodes whose paths a fault names, in the order in which it names them.</summary>
    private List<Node> NamedIn(string fault)
    {
        var named = new List<(int At, int End, Node Node)>();
        foreach (var node in Within(Game.Scenes.Root))
        {
            var path = node.Path;
            for (
                var at = fault.IndexOf(path, StringComparison.Ordinal);
                at >= 0 && path.Length > 0;
                at = fault.IndexOf(path, at + 1, StringComparison.Ordinal)
            )
            {
                var end = at + path.Length;
                if (
                    (at == 0 || fault[at - 1] is '(' or ' ')
                    && (end == fault.Length || fault[end] is ')' or ',' or ' ' or '.' or ':')
                )
                    named.Add((at, end, node));
            }
        }
        // Of the paths that begin at one place, the longest is the one named.
        return
        [
            .. named.GroupBy(each => each.At).OrderBy(each => each.Key).Select(each => each.MaxBy(one => one.End).Node),
        ];

        static IEnumerable<Node> Within(Node node) => node.Children.SelectMany(Within).Prepend(node);
    }

    /// <summary>The components of the game on a node and above it, nearest first: what draws it.</summary>
    private static string Owners(Node? node)
    {
        var owners = new List<string>();
        for (var each = node; each is not null; each = each.Parent)
            owners.AddRange(
                each.Components.Select(component => component.GetType())
                    .Where(type => type.Assembly == typeof(GameScene).Assembly)
                    .Select(type => type.Name)
            );
        return string.Join(" < ", owners.Distinct());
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
