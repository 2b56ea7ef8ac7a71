namespace Verdanta.Boot;

/// <summary>The scene between two farms, in which a harvest is made or another save is installed.</summary>
public sealed class PrestigeScene : BaseScene
{
    public enum BucketAction
    {
        Prestige,
        Load,
    }

    public static BucketAction Action
    {
        get => Runtime.Current.Local<Errand>().Action;
        set => Runtime.Current.Local<Errand>().Action = value;
    }

    public static BaseBucket? Bucket
    {
        get => Runtime.Current.Local<Errand>().Bucket;
        set => Runtime.Current.Local<Errand>().Bucket = value;
    }

    public override bool AllowDataSaveOnPaused => false;

    public abstract class BaseBucket;

    public sealed class LoadBucket : BaseBucket
    {
        public string? GameData { get; init; }
    }

    private sealed class Errand
    {
        public BucketAction Action { get; set; }
        public BaseBucket? Bucket { get; set; }
    }
}
