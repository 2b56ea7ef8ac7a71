namespace Verdanta.Jars;

/// <summary>What a jar card asks of the shelf that it stands on.</summary>
public interface IJarsCardController
{
    /// <summary>The card hands over to a popup.</summary>
    void CardHideCallBack();

    /// <summary>That popup has closed.</summary>
    void CardShowCallBack();

    /// <summary>The player lacks the gems.</summary>
    void CardShowIAPMenu();

    void CardSuccessCallBack();
}
