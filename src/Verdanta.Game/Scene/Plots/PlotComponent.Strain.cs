/*
 * Keeps the visual on the plot in line with the strain planted there. ShowStrain removes the
 * visual of an empty plot, or loads one if there is none and then follows the strain's level and
 * progress. LoadVisual may call CreateVisual twice for a remote strain, first with the loading
 * visual and again when the template arrives. Business refers to the current visual's component
 * and is null when the container is empty.
 */
namespace Verdanta.Scene;

// The plant or machine that stands on the plot.
public sealed partial class PlotComponent
{
    private const int CelebrationParticles = 18;

    private readonly CompositeDisposable mStrainSubscriptions = [];

    public BusinessComponent? Business { get; private set; }

    /// <summary>One of <see cref="BusinessSetting.BusinessTypes"/>; null on an empty plot.</summary>
    public string? BusinessType => PlotState.PlotBusinessState?.BusinessSetting?.BusinessType;

    private void ShowStrain(PlotBusinessState? strain)
    {
        // Drops the subscriptions to the previous strain, which would otherwise go on driving this
        // plot.
        mStrainSubscriptions.Clear();
        if (strain?.BusinessSetting is not { } setting)
        {
            RemoveVisual();
            return;
        }

        // A visual already standing is kept; only passing through an empty plot clears it for
        // another to load.
        if (Business is null)
            LoadVisual(setting);
        strain.Level.Subscribe(OnBusinessLevelChanged).AddTo(mStrainSubscriptions);
        strain
            .ProfitProgressVisibility.Subscribe(Unlocked.ProfitProgressContainer.SetActive)
            .AddTo(mStrainSubscriptions);
    }

    private void LoadVisual(BusinessSetting setting)
    {
        CreateVisual(StrainTemplates.Load(setting.IsRemote ? StrainTemplates.Loading : setting.TemplateName));
        if (setting.IsRemote)
            mRemoteAssetsManager.LoadTemplate<AssetContainer>(
                this,
                setting.RemoteTemplateContainer,
                RemoteAssetsManager.Priorities.Strains,
                container =>
                {
                    // When the container or the template in it is missing, the loading visual
                    // stays.
                    if (
                        (
                            container is RemoteProduct product
                                ? product.Template
                                : container?.FindTemplate(setting.TemplateName)
                        ) is
                        { } template
                    )
                        CreateVisual(template);
                }
            );
    }

    private void CreateVisual(Node template)
    {
        RemoveVisual();
        var visual = mDiContainer.InstantiateTemplate(template, Unlocked.Container, active: false);
        // The search must include inactive nodes, as the visual is not switched on until Business
        // is set. A template without the component is given one.
        Business =
            visual.Find<BusinessComponent>(includeInactive: true)
            ?? mDiContainer.InstantiateComponent<BusinessComponent>(visual);
        visual.SetActive(true);
    }

    private void RemoveVisual()
    {
        Unlocked.Container.RemoveChildren();
        Business = null;
    }

    private void Sprout()
    {
        // Grows from a flat, narrow shape, on the container and not the visual, so it neither
        // clashes with the wobble of the product nor stops when the visual is replaced.
        Unlocked.Container.Scale = new(0.4f, 0);
        Unlocked.Container.ScaleTo(1, 1).Eased(Ease.OutElastic);
        Celebration.Emit(CelebrationParticles);
    }
}
