/*
 * Builds a dialogue figure's hidden node: its rig and an animator with a looping idle clip and a
 * talking clip, which OnFrame plays by name.
 */
namespace Verdanta.Tutorial;

public sealed partial class NCharacter
{
    private const double TalkSeconds = 1.9;
    private const double SyllableSeconds = 0.12;
    /// <summary>
    /// Odd, so that the mouth ends closed as it began; the last key, at 14 * 0.12 = 1.68 s, must
    /// stay within TalkSeconds.
    /// </summary>
    private const int MouthMoves = 15;

    /// <summary>The figure of that name in <c>art/characters</c>, in design pixels, hidden.</summary>
    public static Node View(string key)
    {
        // The talking clip takes its name from this instance here; OnFrame plays by the same
        // field, so a later change would no longer match the clip.
        var character = new NCharacter { Key = key };
        return new Node(key)
            .With(character)
            .With(new Animator { Clips = [Idling(), Talking(character.TalkingAnimationStateName)] })
            .Holding(Rig.Of($"characters/{key}", 1))
            .Inactive();
    }

    // The picture breathes and blinks by itself.
    private static Clip Idling() =>
        new Clip(IdleClip, 5) { Loops = true }.Key("head", Channel.Turn, (0, 0), (1.6, -2), (3.6, 1.5), (5, 0));

    /// <summary>
    /// Each moving part starts and ends at 0, so the pose meets the idle clip's first head key
    /// without a jump.
    /// </summary>
    private static Clip Talking(string name) =>
        new Clip(name, TalkSeconds)
            .Key("mouthOpen", Channel.Shown, Syllables(first: 0))
            .Key("mouthClosed", Channel.Shown, Syllables(first: 1))
            .Key("head", Channel.Turn, (0, 0), (0.3, 3), (0.7, -2), (1.1, 3), (1.5, -1), (TalkSeconds, 0))
            .Key("brows", Channel.Y, (0, 0), (0.2, 6), (0.8, 0), (1.2, 6), (TalkSeconds, 0))
            .Key("arm", Channel.Turn, (0, 0), (0.4, 9), (1.3, 4), (TalkSeconds, 0))
            .Key("forearm", Channel.Turn, (0, 0), (0.35, -24), (0.8, 6), (1.3, -18), (TalkSeconds, 0));

    /// <summary>
    /// Alternates 0 and 1 from the given first value: 0 gives 0, 1, 0 and 1 gives 1, 0, 1, so one
    /// mouth shows at each key.
    /// </summary>
    private static Keyframe[] Syllables(int first) =>
        [.. Enumerable.Range(0, MouthMoves).Select(i => new Keyframe((float)(i * SyllableSeconds), (first + i) % 2))];
}
