/*
 * Ties resource paths to the views built in code, so that Spawn can ask for a component by path
 * alone. RegisterAll has to run before the first request for one of these paths, and Spawn also
 * needs ProjectContext.Instance to be set.
 */
namespace Verdanta;

/// <summary>The built-in templates that are asked for by their resource path, one a line.</summary>
public static class TemplateRegistry
{
    /// <summary>
    /// Each path is a member of the class that supplies the view, so whoever asks through the same
    /// member cannot miss it by a misspelling.
    /// </summary>
    public static void RegisterAll()
    {
        StrainTemplates.Register();
        Templates.Register(PlotUpgradeModeSlideComponent.TemplatePath, PlotUpgradeModeSlideComponent.View);
        Templates.Register(CaptureController.TemplatePath, CaptureController.View);
        // Registers the crowd alone, under the controller's content path; the long boost likewise
        // registers just its sparks.
        Templates.Register(AudienceController.ContentPath, AudienceController.Crowd);
        Templates.Register(LongBoostComponent.ParticlesPath, LongBoostComponent.Sparks);
        Templates.Register(PlotMultiplierAnimationComponent.TemplatePath, PlotMultiplierAnimationComponent.View);
        Templates.Register(BriefcaseDropAnimationComponent.TemplatePath, BriefcaseDropAnimationComponent.View);
        Templates.Register(
            PremiumDroneRewardFailedAnimationComponent.TemplatePath,
            PremiumDroneRewardFailedAnimationComponent.View
        );
        Templates.Register(TimeSkipComponent.TemplatePath, TimeSkipComponent.View);
        Templates.Register(InstantHarvestSkipController.TemplatePath, InstantHarvestSkipController.View);
        Templates.Register(InstantHarvestAnimationComponent.TemplatePath, InstantHarvestAnimationComponent.View);
    }

    /// <summary>Puts an injected copy of a template into the active scene.</summary>
    public static T Spawn<T>(string path)
        where T : Component => ProjectContext.Instance!.DiContainer.InstantiateTemplateResourceForComponent<T>(path);
}
