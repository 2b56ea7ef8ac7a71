/*
 * Animates one plot's watering panel from a pool of falling things. OnActivate fits the icon and
 * battery to the plot's business type and fills the pool, and DOPlay_Animation then bumps the
 * panel and pulls one clone. Adopt lists the clones in mDrops, which OnFrame checks to choose the
 * panel's sorting order.
 */
namespace Verdanta.Scene;

/// <summary>The watering panel of a planted plot: it bumps at every step, and lets a drop fall.</summary>
public sealed partial class PlantingComponent : BaseGameSceneComponent
{
    private const int PoolSize = 40;

    public Node PlantDropPreset = null!;
    public Node MachineDropPreset = null!;
    public Node PanelTransform = null!;
    public Sprite PanelDropIcon = null!;
    public Picture? WaterDropIcon;
    public Picture? MachineDropIcon;
    public Node Battery = null!;
    public int SortOrderWithDrops = 100;
    public int SortOrderWithOutDrops;

    private readonly List<PooledFlourish> mDrops = [];
    private PoolManager? PoolManager;
    private PlotComponent? mPlot;
    private Tween? mBump;

    public bool AreAnyDropAnimationsActive => mDrops.Exists(static drop => drop.IsRunning);
    /// <summary>
    /// The plot is cached once found; until then the search is repeated and the result is null.
    /// </summary>
    public string? PlotBusinessType => (mPlot ??= Node.FindAbove<PlotComponent>())?.BusinessType;

    public void DOPlay_Animation()
    {
        // An unfinished bump is stopped first, or two sequences would drive the same scale. The
        // new one ends at exactly 1, so quick steps do not add up.
        mBump?.Kill();
        mBump = Tween
            .Sequence()
            .Append(PanelTransform.ScaleTo(new Vector2(1.05f, 1.1f), 0.05).Eased(Ease.OutSine))
            .Append(PanelTransform.ScaleTo(1, 0.05).Eased(Ease.InSine));
        PoolManager?.Pull()?.SetActive(true);
    }

    protected override void OnActivate()
    {
        var isMachine = PlotBusinessType == BusinessSetting.BusinessTypes.Machine;
        PanelDropIcon.Picture = isMachine ? MachineDropIcon : WaterDropIcon;
        Battery.SetActive(isMachine);
        // The pool is built only once. Without a business type the preset cannot be chosen, so
        // building waits for a later activation.
        if (PoolManager is not null || PlotBusinessType is null)
            return;
        PoolManager = Node.Add<PoolManager>()
            .Set(isMachine ? MachineDropPreset : PlantDropPreset, PoolSize, Node)
            .SetExtendPool(true)
            .SetEachCallBack(Adopt);
        PoolManager.GenerateObjects();
    }

    protected override void OnFrame() =>
        PanelTransform.SortingOrder = AreAnyDropAnimationsActive ? SortOrderWithDrops : SortOrderWithOutDrops;

    private void Adopt(Node clone)
    {
        var drop = clone.Get<PooledFlourish>()!;
        drop.PoolManager = PoolManager;
        mDrops.Add(drop);
    }
}
