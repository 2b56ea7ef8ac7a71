/*
 * Lays out the watering slide: a board with the income and the mode button, and a tip bubble
 * beside it. View also registers the slide and its button on the controllers, through which the
 * two find each other at run time.
 */
namespace Verdanta.Scene;

public sealed partial class WateringModeSlideComponent
{
    // Room for the income at the widest figure in Spanish without its type shrinking under the least for figures.
    private const float IncomeWidth = 520;

    public static Node View(GameSceneControllers controllers)
    {
        var slide = controllers.WateringModeSlideComponent = new();
        // The tip is pinned outside the board's right edge by TipGap, the same distance that
        // KeepClearOfHud adds when it reserves room for the tip.
        var tip = Row(0, Body("[#Interface.Watering.Slide.Tip]", 330, LeastType))
            .Padded(new(28, 20, 28, 28))
            .InBubble()
            .Docked(Align.Left)
            .Pinned(Align.Right, TipGap, 2)
            .As(out slide.WaterTipContainer);
        var board = Row(
                18,
                Icon("icons/Coin", 76).Skinned(SkinnedGameSpriteType.CoinIcon),
                Column(
                    2,
                    Title("", 38).Localised().Wide(IncomeWidth).As(out slide.ProfitPerSecond),
                    Body("[#Interface.Watering.Slide.Hint]", IncomeWidth, 28)
                ),
                Verdanta.Scene.WaterModeButton.View().As(out controllers.WaterModeButton),
                tip
            )
            .Padded(new(28, 14, 28, 24))
            .OnCard()
            .With(new Entrance());
        // The slide starts inactive and shows in the Planting mode alone.
        return Canvas.Of(
            "Watering",
            Layers.Hud,
            Row(0, board)
                .Called("Watering Slide")
                .Docked(Align.Bottom, 0, 8)
                .With(slide)
                .ShownIn(GameInterfaceType.Planting)
                .Inactive()
        );
    }
}
