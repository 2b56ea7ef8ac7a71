namespace Verdanta.Scene;

/// <summary>What a machine gets in place of water: a cog or a nut that tumbles onto it.</summary>
public sealed class MachinePartAnimation : PooledFlourish
{
    public Picture[] DropImages = [];

    public static Node View() =>
        WaterDropAnimation.Falling(
            new MachinePartAnimation { DropImages = [Pictures.Get("effects/Cog"), Pictures.Get("effects/Nut")] },
            "effects/Cog",
            "effects/Sparkle"
        );

    protected override void OnActivate()
    {
        base.OnActivate();
        Figure.Get<Sprite>()!.Picture = DropImages.Random();
    }
}
