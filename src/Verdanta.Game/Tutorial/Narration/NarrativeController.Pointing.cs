namespace Verdanta.Tutorial;

// What some dialogues point out while they play, and the taps that they ask for afterwards. What is missing is skipped.
public sealed partial class NarrativeController
{
    /// <summary>
    /// Up from a shop tab's middle, in hundreds of pixels: with the finger tip's own lift, the tip touches the tab a little
    /// inside its top edge, over its picture, whichever way the hand comes in.
    /// </summary>
    private const float OnTabsTop = 0.25f;

    private static Button? FirstButton(Node? node) => node?.Find<Button>(includeInactive: true);

    private void ShowExtras(string triggerEvent)
    {
        switch (triggerEvent)
        {
            case "tutorial_ad_view_reached":
                Lift(Controllers.LightBoostComponent);
                break;
            case "tutorial_music_boost_reached":
                Lift(Controllers.MusicBoostComponent);
                break;
            case "first_reno_available":
                Lift(Controllers.HarvestController.Vehicle);
                break;
            case "first_cash_in_1":
                Lift(Controllers.LightBoostComponent);
                Lift(Controllers.MusicBoostComponent);
                break;
            case "event_start_2":
                PointAt(DestinationEventProgress.Instance?.ClickArea, new(-0.04f, -0.2f), -90);
                break;
            case "first_cash_in_2":
                PointAt(DestinationEventProgress.Instance?.ClickArea, new(0.35f, -0.5f), -90);
                break;
            case "event_start_1":
                // The counter's button rests during a dialogue; its place, just after the counter's icon, is still there.
                PointAt(FirstButton(Hud.CashInventory), new(0.3f, 0), 90);
                break;
        }
    }

    private void NarrationCompleted(string triggerEvent, Action completeCallBack)
    {
        if (ScriptAfter(triggerEvent) is { } script)
            script.AppendCallBack(completeCallBack);
        else
            completeCallBack();
    }

    private CustomTutorial? ScriptAfter(string triggerEvent) =>
        triggerEvent switch
        {
            "recipe_book_found_unlocked" => WayToTheJars(),
            "first_tournament_available" => Script()
                .WaitForButton(FirstButton(Hud.TournamentButton), HandMode.Flat, new(0, -0.3f)),
            "first_reno_available" when Location.Season == 0 => Script()
                .WaitForIInteractable(Controllers.HarvestController.Vehicle, HandMode.Flat, new(0, -0.3f)),
            "event_start" => Script()
                .WaitForButton(DestinationEventProgress.Instance?.ClickArea, HandMode.Flat, new(0.2f, -0.2f)),
            "first_event_available" => Script().WaitForButton(FirstButton(Hud.LocationButton), HandMode.Straight),
            _ => null,
        };

    private CustomTutorial Script() =>
        Controllers.TutorialManager.Create().WaitForInterface(GameInterfaceType.Gameplay);

    private CustomTutorial WayToTheJars()
    {
        var menu = Controllers.MenuManager;
        MenuJarCardsList = menu.JarCardsList.FindAbove<ScrollView>();
        MenuJarCardsList?.Enabled = false;
        var script = Script()
            .WaitForButton(Hud.MenuButtonController.Button, HandMode.Straight)
            .WaitForButton(menu.TabItemJar.Button, HandMode.Flat, new(0, OnTabsTop));
        // Onto the button that opens a jar, on the card that the tab shows: the store's cards are copies made as the
        // tab opens, and a card's first button is the small one that tells more, over the card's picture. That one
        // stays usable, and ends the lesson as well.
        return Location.Jars.Value > 0
            ? script.WaitForButtonToCome(() => OpenJarButtons(menu.JarCardsList.Find<OpenJarCard>()), HandMode.Flat)
            : script;
    }

    private static (Button?, List<Button>) OpenJarButtons(OpenJarCard? card) =>
        card is null ? (null, [])
        : FirstButton(card.Node) is { } first && first != card.BuyButton ? (card.BuyButton, [first])
        : (card.BuyButton, []);

    private void PointAt(Button? button, Vector2 offset, float rotation)
    {
        if (button.Exists())
            Disposables.Add(Controllers.TutorialManager.ShowHand(HandMode.Straight, button, offset, rotation));
    }

    private void Lift(Component? element)
    {
        if (element.Exists())
            Disposables.Add(ArrangeZOrder(element));
    }

    /// <summary>Dims the farm, all but one thing, with its words as well as its pictures.</summary>
    private IDisposable ArrangeZOrder(Node element)
    {
        Overlay.SetActive(true);
        return element
            .FindAll<Renderer>(includeInactive: true)
            .EachComponent<Renderer, string?>(
                sprite =>
                {
                    var layer = sprite.Node.SortingLayer;
                    sprite.Node.SortingLayer = Layers.NarrationElements;
                    return new(true, layer);
                },
                (sprite, layer) => sprite.Node.SortingLayer = layer
            );
    }

    private void OnCurrentNarrativeChanged(NarrativeStatus? status) => mGameScene.StartRoutine(ShowCashHud());

    private IEnumerator<WaitFor> ShowCashHud()
    {
        yield return WaitFor.Seconds(ShortWait);
        if (
            mGameScene.GameInterface.Value == GameInterfaceType.Narration
            && CurrentNarrative.Value?.Current?.TriggerEvent == "event_start_1"
        )
            Hud.CashInventory.Container.SetActive(true);
    }
}
