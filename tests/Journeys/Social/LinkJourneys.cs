/*
 * Takes links out of the game and back into it: an invite that passes from one player's clipboard
 * to another, the newsletter link that pays gems, and the choice between a short link, a long one
 * and a fallback page. The journeys share no state, since each starts its own player or world.
 * They drive the game by taps or direct calls, then compare the clipboard, the opened links or the
 * farm with what should have come of it.
 */
using System.Text;

namespace Verdanta.Journeys;

public sealed class LinkJourneys
{
    [Fact]
    public void OneInvitesTheOtherFollowsTheLinkAndTheySeeEachOther()
    {
        using var world = new World();
        var (ann, bob) = (Join("Ann"), Join("Bob"));
        ann.Tap(The<SofaComponent>());
        ann.Picture("popup-friends-link");
        ann.Tap("Invite Link");
        ann.Picture("sheet-share-link");
        ann.Tap(Text("Copy"));

        bob.Quit();
        // The copied text ends in the link, so the piece after its last space is the link alone.
        // Bob has quit by now, so the launch that follows has to act on it.
        bob.FollowLink(ann.Clipboard.Split(' ')[^1]);
        bob.Launch();
        bob.Tap(The<SofaComponent>());
        bob.WaitFor(Text("Ann"));
        Assert.Contains(bob.ReportedEvents, each => $"{each["properties"]}".Contains("_0_InvitedBy"));
        ann.Restart(away: TimeSpan.FromMinutes(3));
        ann.Tap(The<SofaComponent>());
        ann.WaitFor(Text("Bob"));

        Player Join(string name) =>
            world.Join(
                Saves.Started.With(farm =>
                {
                    farm.Nickname = name;
                    Saves.Plant(farm, plots: 5);
                })
            );
    }

    // After a refused copy the sheet stays so that the link can be read off it: all of it, broken where it meets the edge.
    [Theory]
    [InEveryShape(InBothLanguages = true)]
    public void AnInviteThatTheClipboardRefusesCanBeReadWholeOffTheSheet(int width, int height, bool inSpanish)
    {
        using var player = Player.Start(Saves.Started.With(farm => Saves.Plant(farm, plots: 5)), width, height);
        if (inSpanish)
            player.SpeakSpanish();
        player.HasClipboard = false;
        player.Tap(The<SofaComponent>());
        player.Tap("Invite Link");
        player.Tap(Named("Copy").In("Share Sheet"));
        player.WaitFor(Text(inSpanish ? "No se copió" : "Not copied").In("Share Sheet"));
        player.Picture($"sheet-share-not-copied-{width}{(inSpanish ? "-es" : "")}");
        // Single fails if no label or more than one holds the link. The drawn lines are joined
        // with nothing between them, so a link broken over two lines reads as one again.
        var shown = player.Texts().Single(label => label.PlainText.Contains("invitedBy="));
        var read = string.Concat(shown.DrawnLines);

        player.HasClipboard = true;
        player.Tap(Named("Copy").In("Share Sheet"));
        player.WaitFor(Text(inSpanish ? "Copiado" : "Copied").In("Share Sheet"));
        player.Tap(Text(inSpanish ? "Cerrar" : "Close").In("Share Sheet"));
        player.WaitUntilGone("Share Sheet");
        var link = player.Clipboard.Split(' ')[^1];
        Assert.Contains("invitedBy=", link);
        Assert.Contains(link, read);
        Assert.DoesNotContain("…", read);
    }

    [Fact]
    public void TheNewsletterPaysOnce()
    {
        using var player = Player.Start(Saves.Started);
        var gems = player.Farm.Gems.Value;
        player.Tap(The<MenuButtonController>());
        player.Picture("shop-newsletter");
        player.Tap("Newsletter Button");
        // The token is the base64 between "token=" and the next "&": "token=QUJD&x=1" gives
        // "QUJD", which decodes to "ABC".
        var link = Encoding.UTF8.GetString(
            Convert.FromBase64String(Assert.Single(player.OpenedLinks).Split("token=")[1].Split('&')[0])
        );

        player.FollowLink($"{link}0");
        Assert.Null(player.Farm.NewsletterPlayerID.Value);
        // Followed offline, the link brings no popup yet. It has to outlast the restart below,
        // where the popup comes without the link being followed again.
        player.IsOnline = false;
        player.FollowLink(link);
        player.Wait(2);
        Assert.False(player.Sees(The<NewsletterRewardPopup>()));

        player.IsOnline = true;
        player.Restart();
        player.WaitFor(The<NewsletterRewardPopup>());
        player.Back();
        player.Picture("popup-newsletter");
        player.Tap(Text("Claim"));
        player.WaitUntilGone(The<NewsletterRewardPopup>());

        player.Restart();
        player.FollowLink(link);
        player.Wait(2);
        player.Tap(The<MenuButtonController>());
        player.WaitFor("Settings Tab");
        Assert.False(player.Sees("Newsletter Button"));
        // Following the link twice pays once: a farm that began with 100 gems ends with 125, not
        // 150.
        Assert.Equal(gems + 25, player.Farm.Gems.Value);
    }

    [Fact]
    public void OnlyAShortLinkThatNamesThePlayerIsKept()
    {
        using var player = Player.Start(Saves.Started with { Offline = true });
        Assert.Equal(player.Get<GameSettingsManager>().DefaultLocationDefaults.FacebookPageUrl, Invite());
        Assert.Null(player.Farm.InviteURL);

        player.IsOnline = true;
        player.Restart();
        // With the short link refused, the caller still gets a long one that names the player, but
        // the farm stores nothing, so a later call can try again.
        player.Links.Outcome = RequestOutcome.Faulted;
        Assert.Contains($"invitedBy={player.Farm.PlayerID}&", Invite());
        Assert.Null(player.Farm.InviteURL);
        player.Links.Outcome = RequestOutcome.Completed;
        // Arguments are evaluated left to right, so Invite() has stored its link before InviteURL
        // is read.
        Assert.Equal(Invite(), player.Farm.InviteURL);

        player.FollowLink(Invite());
        Assert.Empty(player.Get<PlayerStateManager>().FriendsState.Friends);

        string Invite()
        {
            var link = "";
            player.Get<MobileBackendManager>().GetInviteURL(made => link = made);
            return link;
        }
    }
}
