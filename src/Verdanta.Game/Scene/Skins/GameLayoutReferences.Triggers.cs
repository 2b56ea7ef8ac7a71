namespace Verdanta.UI;

// What takes the taps on the things of the farm.
public sealed partial class GameLayoutReferences
{
    public Node? LightBoostTrigger => Controllers.LightBoostComponent?.TriggerRoot;
    public Node? MusicBoostTrigger => Controllers.MusicBoostComponent?.TriggerRoot;
    public Node? GiftingTrigger => Controllers.SofaComponent?.BoxCollider.Node;

    private GameSceneControllers Controllers => Node.Get<GameScene>()!.ControllerSettings;
}
