/*
 * Shows a stock of jars and passes a click on to the strain popup while that stock holds one.
 * IsGold picks the stock, picture and sound. The card does not lower the stock itself: it asks for
 * that with deductJar.
 */
namespace Verdanta.Jars;

/// <summary>Shows the jars in stock, and opens one.</summary>
public class OpenJarCard : BaseJarCard
{
    protected override Observable<int> DefaultCountCaption => Stock;
    protected override string PictureName => IsGold ? "icons/GoldJarLarge" : "icons/JarLarge";

    private ReactiveInt Stock => IsGold ? Location.GoldJars : Location.Jars;

    public override JarStoreItemType GetCardType() => JarStoreItemType.OpenJar;

    public override void OnClicked()
    {
        if (Stock.Value <= 0)
            return;
        // The callback keeps the controller read at the click, even if the card is set up again
        // before it runs.
        var controller = CardController;
        ShowToast();
        SoundManager.TriggerEvent(IsGold ? "OnGoldenJarOpened" : "OnJarOpened");
        controller.CardHideCallBack();
        Popups.ShowStrainUpgradeIfAvailable(uniquePiece: IsGold, deductJar: true, _ => controller.CardShowCallBack());
    }

    protected override Observable<bool> CanBeUsed() => Stock.Select(jars => jars > 0);
}

public sealed class OpenGoldJarCard : OpenJarCard
{
    protected override bool IsGold => true;

    public override JarStoreItemType GetCardType() => JarStoreItemType.OpenGoldJar;
}
