namespace Verdanta.Tutorial;

/// <summary>One figure of the dialogues. It idles, and talks for one pass of its clip when it is asked to.</summary>
public sealed partial class NCharacter : Component
{
    public const string DefaultSkin = "default";
    public const string FlippedSkin = "Flipped";
    private const string IdleClip = "Idle";

    public string Key = "";
    public string TalkingAnimationStateName = "Talking";

    private Rig? mSkeleton;
    private CharacterStates mCharacterState;
    private float? WaitFor;

    public enum CharacterStates
    {
        Idle,
        Talking,
    }

    public CharacterStates CharacterState { get; set; }

    /// <summary>The slot that it was last placed in.</summary>
    public NarrativeCharacter? Attached { get; internal set; }
    public Rig Skeleton => mSkeleton ??= Node.Find<Rig>(includeInactive: true)!;

    public void SetCharacterSkin(string skinName)
    {
        if (skinName is DefaultSkin or FlippedSkin)
            Skeleton.IsFlipped = skinName == FlippedSkin;
    }

    protected override void OnFrame()
    {
        if ((WaitFor -= Clock.Delta) < 0)
            (WaitFor, CharacterState) = (null, CharacterStates.Idle);
        if (CharacterState == mCharacterState)
            return;
        mCharacterState = CharacterState;
        var (animator, isTalking) = (Node.Get<Animator>()!, CharacterState == CharacterStates.Talking);
        animator.Play(isTalking ? TalkingAnimationStateName : IdleClip);
        WaitFor = isTalking ? animator.Current!.Length : null;
    }

    // The animator starts over with the idle clip.
    protected override void OnDeactivate() => (WaitFor, mCharacterState) = (null, CharacterStates.Idle);
}
