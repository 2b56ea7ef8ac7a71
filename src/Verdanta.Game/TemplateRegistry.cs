namespace Verdanta.Core;

/// <summary>The built-in views that are made on demand, a line each: <c>popups.Add&lt;QuitPopup&gt;(QuitPopup.View);</c></summary>
public static class TemplateRegistry
{
    public static void Fill(TemplateShelf popups, TemplateShelf others)
    {
        others.Add<StrainIcon>(StrainIcon.View);
        others.Add<GemBundlePurchasedAnimationComponent>(GemBundlePurchasedAnimationComponent.View);
    }
}
