/*
 * Gives the monkey its trouble from outside: bad or held answers, ads and a store that fail, new
 * window sizes, pauses, clock jumps and ended processes. What is done to the connection, the ads
 * and the store stays in force over later actions until MendEverything resets it or another
 * disturbance replaces it. Kill and Restart share Relaunch, and the longer spans of time come from
 * Absence.
 */
using System.Net;
using Verdanta.Sandbox;

namespace Verdanta.Journeys;

// What befalls a game from outside: its process, its window, its clocks and its connection.
internal sealed partial class Monkey
{
    /// <summary>
    /// Absence spreads its draws evenly over the logarithm between these two bounds. Their ratio is
    /// 30240, so a draw of 0.5 gives 60 s times about 174, or nearly three hours.
    /// </summary>
    private static readonly TimeSpan mShortestAbsence = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan mLongestAbsence = TimeSpan.FromDays(21);

    /// <summary>
    /// Each reply is a function, so that every request gets a response of its own, whose content
    /// may be read and disposed. The first throws, as a broken connection does.
    /// </summary>
    private static readonly (string Name, Func<HttpResponseMessage> Reply)[] mBadReplies =
    [
        ("a dead line", () => throw new HttpRequestException("Connection reset")),
        ("500", () => Reply("Internal Server Error", HttpStatusCode.InternalServerError)),
        ("503", () => Reply("{}", HttpStatusCode.ServiceUnavailable)),
        ("404", () => Reply("", HttpStatusCode.NotFound)),
        ("an empty body", () => Reply("")),
        ("a web page", () => Reply("<html><body>Sign in to this network</body></html>")),
        ("half a document", () => Reply("""{"data":{"contents":[{"na""")),
        ("an empty object", () => Reply("{}")),
        ("a list", () => Reply("[1,null]")),
        ("null", () => Reply("null")),
    ];

    public void MendEverything()
    {
        mNote("mend the connection, the ads and the store");
        (mPlayer.IsOnline, mPlayer.IsStoreDown, mPlayer.Ads.Supply) = (true, false, AdSupply.Plays);
        // The intercept goes before the held requests are let through, so that none of them can
        // meet a bad reply. The window's size and the device's clock are left as they are.
        mPlayer.Network.Intercept = null;
        mPlayer.Network.Release();
        Frames(1);
    }

    private static HttpResponseMessage Reply(string body, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status) { Content = new StringContent(body) };

    private void DisturbTheWire()
    {
        switch (mChance.Next(4))
        {
            case 0:
                mNote("lose the connection");
                mPlayer.IsOnline = false;
                break;
            case 1:
                mNote("hold all requests");
                mPlayer.Network.Hold();
                break;
            // Takes 2 and 3, so a bad reply comes up as often as the other two troubles together.
            default:
                var (name, reply) = Pick(mBadReplies);
                mNote($"answer all requests with {name}");
                mPlayer.Network.Intercept = _ => reply();
                break;
        }
        Frames(1);
    }

    /// <summary>
    /// The draw includes ads that play and a store that is up, so this can also end an earlier
    /// trouble.
    /// </summary>
    private void DisturbTheSandbox()
    {
        (mPlayer.Ads.Supply, mPlayer.IsStoreDown) = (Pick(Enum.GetValues<AdSupply>()), OneIn(2));
        mNote($"ads: {mPlayer.Ads.Supply}, store: {(mPlayer.IsStoreDown ? "down" : "up")}");
        Frames(1);
    }

    private void ResizeTheWindow()
    {
        var size = Pick<Vector2>([new(1920, 1080), new(1280, 720), new(1024, 768), new(2520, 1080)]);
        mNote($"resize the window to {size}");
        mPlayer.Game.Camera.ScreenSize = size;
        Frames(1);
    }

    private void Pause()
    {
        var seconds = mChance.Next(1, 60);
        mNote($"pause for {seconds} s");
        mPlayer.World.Skip(TimeSpan.FromSeconds(seconds));
    }

    private void JumpTheClock()
    {
        var away = Absence();
        mNote($"sleep for {away}");
        mPlayer.World.Skip(away);
    }

    private void SetTheDeviceClock()
    {
        // A factor of 0 sets the clock right again, and -1 sets it back.
        var error = Absence() * Pick([-1, 0, 1]);
        mNote($"set the device's clock off by {error}");
        // The clock changes between Pause and Resume, so the game meets the new time on its
        // return.
        mPlayer.Pause();
        mPlayer.DeviceClockError = error;
        mPlayer.Resume();
    }

    private void Kill() => Relaunch("kill", mPlayer.Kill);

    private void Restart() => Relaunch("quit", mPlayer.Quit);

    // It does not wait for the farm, so that the boot gets its share of abuse.
    private void Relaunch(string how, Action end)
    {
        // Half of the launches follow at once, the others after an absence.
        var away = OneIn(2) ? Absence() : TimeSpan.Zero;
        mNote($"{how}, and launch after {away}");
        end();
        mPlayer.Restart(away, waitForFarm: false);
    }

    /// <summary>Minutes are as likely as hours, and hours as days.</summary>
    private TimeSpan Absence() =>
        TimeSpan.FromSeconds(
            (long)(mShortestAbsence.TotalSeconds * Math.Pow(mLongestAbsence / mShortestAbsence, mChance.NextDouble()))
        );
}
