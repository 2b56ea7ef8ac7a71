namespace Verdanta.Engine;

/// <summary>The current game's live tweens, by the id that <see cref="Tween.WithId"/> gave them.</summary>
public static class Tweens
{
    public static bool Exists(string id) => Find(id) is not null;

    public static Tween? Find(string id) => Runtime.Current.Tweens.Live.FirstOrDefault(tween => tween.Id == id);

    public static void Kill(string id, bool complete = false) => Kill(tween => tween.Id == id, complete);

    /// <summary>Kills the tweens that move a node or are owned by it, apart from steps of sequences.</summary>
    public static void Kill(Node owner, bool complete = false) => Kill(tween => tween.Owner == owner, complete);

    public static void KillAll() => Kill(_ => true, complete: false);

    /// <summary>The nodes that a move is carrying from one place to another now: one that has begun and is not over.</summary>
    public static IEnumerable<Node> Carrying() => Runtime.Current.Tweens.Live.SelectMany(tween => tween.Carrying());

    private static void Kill(Func<Tween, bool> isMeant, bool complete)
    {
        foreach (var tween in Runtime.Current.Tweens.Live.Where(isMeant).ToList())
            tween.Kill(complete);
    }
}

internal sealed class TweenPlayer
{
    private readonly List<Tween> mTweens = [];

    public IEnumerable<Tween> Live => mTweens.Where(IsLive);

    public void Add(Tween tween) => mTweens.Add(tween);

    public void Run(FrameTime time)
    {
        for (int i = 0, count = mTweens.Count; i < count; i++)
        {
            var tween = mTweens[i];
            if (tween.IsNested || !tween.IsPlaying)
                continue;
            try
            {
                tween.Seek(tween.Elapsed + time.Delta * tween.TimeScale);
            }
            catch (Exception error)
            {
                tween.Kill();
                Log.Error(error);
            }
        }
        mTweens.RemoveAll(static tween => !IsLive(tween));
    }

    private static bool IsLive(Tween tween) => tween.IsAlive && !tween.IsNested;
}
