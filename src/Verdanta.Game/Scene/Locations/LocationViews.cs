/*
 * Turns a downloaded bundle into a node that carries a filled skin. Boulder and Event each hand
 * Dress an empty skin of their kind and a function that lists their popups. Dress then copies the
 * bundle's pictures, texts and sound into the skin, builds the background from the listed props,
 * and adds the templates of strains and popups. Order counts in Dress, because background and
 * popups are built from the skin as it stands at that moment.
 */
namespace Verdanta.Locations;

/// <summary>Makes a location's skin of its bundle: the background, the strains, the music and the popups in its colours.</summary>
public static class LocationViews
{
    /// <summary>
    /// Read from the bundle's data as part of a prop, so changing these members can change how
    /// existing bundles look. A prop that states no depth gets the first, Ground.
    /// </summary>
    private enum Depth
    {
        Ground,
        Far,
        Air,
    }

    public static Node Boulder(AssetBundle bundle) => Dress(new BoulderSkin(), bundle, BoulderPopups);

    public static Node Event(AssetBundle bundle) => Dress(new DestinationEventSkin(), bundle, EventPopups);

    /// <summary>
    /// An iterator: no popup is built until Dress spreads the result into the templates.
    /// </summary>
    private static IEnumerable<Node> BoulderPopups(GameSkin skin)
    {
        yield return BoulderUnlockPopup.View(skin);
        yield return BoulderTutorialPopup.View(skin);
        yield return BoulderCashDescriptionPopup.View(skin);
    }

    private static IEnumerable<Node> EventPopups(GameSkin skin)
    {
        yield return DestinationEventJoinPopup.View(skin);
        yield return DestinationEventTutorial.View(skin);
        yield return DestinationEventProgressPopup.View(skin);
        yield return DestinationEventHarvestReadyPopup.View(skin);
        yield return EventEarnedRewardComponent.View(skin);
        yield return ExtendDestinationEventPopup.View(skin);
        yield return DailyRewardPopup.View(skin.Tone, cellScale: 2, rows: 1);
    }

    private static Node Dress(GameSkin skin, AssetBundle bundle, Func<GameSkin, IEnumerable<Node>> popups)
    {
        skin.Id = bundle.Name;
        skin.Sprites = [.. bundle.Pictures];
        skin.Tone = bundle.Value("tone", Tone.Green);
        skin.Description = bundle.Value("description", "");
        skin.DestinationTravelIcon = bundle.Picture("Icon");
        skin.Banner = bundle.Picture("Banner");
        skin.HarvestCash = [bundle.Picture("Cash")];
        skin.BackgroundMusic = bundle.FindSound("theme");
        skin.Background = GameBackground.View(skin, Scenery(bundle)).Get<GameBackground>();
        skin.Templates =
        [
            .. Strains(bundle, "plants", BusinessComponent.View),
            .. Strains(bundle, "machines", BusinessComponent.MachineView),
        ];
        // A separate step, so that the strain templates are in place when the popups are built.
        // The unlock popup, for one, also reads the tone, banner and description set above.
        skin.Templates = [.. skin.Templates, .. popups(skin)];
        return new Node().With(skin);
    }

    // A strain's look is only looked for in a bundle when the name of its template says "Skin".
    private static IEnumerable<Node> Strains(AssetBundle bundle, string list, Func<Picture, Node> view) =>
        bundle.Value<string[]>(list, []).Select(key => view(bundle.Picture(key)).Called($"{key}Skin"));

    private static IEnumerable<Node> Scenery(AssetBundle bundle)
    {
        foreach (var prop in bundle.Value<Prop[]>("props", []))
            yield return prop.Place(Rig.Of(bundle.Picture(prop.Picture)));
        // The generator is optional and comes after all props. It is placed like them but has its
        // own animated view.
        if (bundle.Value<Prop?>("generator", null) is { } generator)
            yield return generator.Place(GeneratorAnimationController.View(bundle.Picture(generator.Picture)));
    }

    private sealed record Prop(
        [property: JsonProperty("picture")] string Picture,
        [property: JsonProperty("x")] float X,
        [property: JsonProperty("y")] float Y,
        [property: JsonProperty("depth")] Depth Depth
    )
    {
        /// <summary>
        /// Ground, and any value without a case here, stands on the ground.
        /// </summary>
        public Node Place(Node figure) =>
            Depth switch
            {
                Depth.Far => figure.FarAwayAt(X, Y),
                Depth.Air => figure.FlyingAt(X, Y),
                _ => figure.StandingAt(X, Y),
            };
    }
}
