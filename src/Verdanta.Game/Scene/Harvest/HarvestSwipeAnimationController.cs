/*
 * On activation, gives the cash particles the current skin's tints and pictures, falling back to
 * the default tints and to the pictures the particles already have.
 */
namespace Verdanta.Scene;

/// <summary>Makes the cash that rains during a harvest the location's own.</summary>
public sealed class HarvestSwipeAnimationController : BaseComponent
{
    public Particles[] ParticleSystemRenderer = [];
    public Colour[] DefaultHarvestCashMaterial = [];

    protected override void OnActivate()
    {
        var skin = GameSkinManager.Instance?.CurrentSkin;
        var tints = skin?.HarvestCashMaterial is [_, ..] own ? own : DefaultHarvestCashMaterial;
        // Zip stops at the shorter list, so particle systems beyond the last tint keep the tint
        // they had.
        foreach (var (particles, tint) in ParticleSystemRenderer.Zip(tints))
            particles.Tint = tint;

        Picture[] pictures = skin switch
        {
            { HarvestCash: [_, ..] thrown } => thrown,
            { CashIcon: { } icon } => [icon],
            _ => [],
        };
        if (pictures.Length > 0)
            Array.ForEach(ParticleSystemRenderer, particles => particles.Pictures = pictures);
    }
}
