namespace Verdanta.Core;

/// <summary>A flip book: shows one of its nodes at a time, round and round.</summary>
public sealed class FrameAnimation : Component
{
    public Node[] Frames { get; set; } = [];
    public int FrameIndex { get; set; }

    /// <summary>Seconds for each picture.</summary>
    public float Speed { get; set; } = 0.03f;
    public float Step { get; private set; }

    protected override void OnFrame()
    {
        Step += Clock.SmoothDelta;
        if (Step <= Speed || Frames.Length == 0)
            return;
        Step = 0;
        FrameIndex = (FrameIndex + 1) % Frames.Length;
        for (var i = 0; i < Frames.Length; i++)
            Frames[i].SetActive(i == FrameIndex);
    }
}
