/*
 * Exercises the sound manager through a running test game and reads the outcome from the mixer
 * buses and audio sources. The constructor finishes bootup and then loads the scene, so a test
 * starts with the ambient music set up. Sound and Volumes look up the current instance at each
 * use, which lets the same helpers serve the relaunched game after Restart.
 */
namespace Verdanta.Tests.Services;

public sealed class SoundManagerTests : IDisposable
{
    private readonly TestGame mGame = new();

    public SoundManagerTests()
    {
        Sound.OnBootupCompleted();
        Sound.OnGameSceneLoaded();
    }

    private static SoundManager Sound => SoundManager.Instance!;
    private static AudioSource Ambient => Source("Music/Ambient");

    private static (float Effects, float Music) Volumes =>
        (Runtime.Current.Mixer.Bus(AudioBus.Effects).Volume, Runtime.Current.Mixer.Bus(AudioBus.Music).Volume);

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void MusicSwitchedOffIsOffFromTheFirstMomentOfTheNextLaunch()
    {
        Assert.False(Sound.ToggleMusic());
        Assert.Equal((1, 0), Volumes);

        // The volumes are read before any bootup call reaches the new game, so the stored switch
        // has to be applied during launch itself.
        using var next = mGame.Restart();
        Assert.Equal((1, 0), Volumes);
        Assert.True(Sound.ToggleMusic());
        Assert.Equal((1, 1), Volumes);
    }

    [Fact]
    public void NestedAdsMuteEverythingWithoutTouchingThePlayersSettings()
    {
        Sound.ToggleMusic();
        Sound.DisableSound();
        Sound.DisableSound();
        Assert.Equal((0, 0), Volumes);
        Assert.True(Ambient.Mute);
        Assert.True(mGame.Player.StateMeta.SoundState);

        // Mutes are not counted: one restore undoes both disables, and music stays at 0 because
        // the player switched it off earlier.
        Sound.RestoreSound();
        Assert.Equal((1, 0), Volumes);
        Assert.False(Ambient.Mute);

        // Effects are now off by the player's choice, so a further restore must not bring them
        // back.
        Sound.ToggleSound();
        Sound.RestoreSound();
        Assert.Equal((0, 0), Volumes);
    }

    [Theory]
    [InlineData("Turntable", "OnMusicBoostStarted", "OnMusicBoostFinished")]
    [InlineData("LightsBoost", "OnLightsBoostStarted", "OnLightsBoostFinished")]
    [InlineData("Harvest", "OnHarvestStarted", "OnHarvestComplete")]
    public void TheFarmsMusicMakesWayForOtherMusicAndComesBack(string player, string start, string finish)
    {
        mGame.Play(4);
        Assert.Equal("music/farm", Ambient.PlayingClip?.Name);
        Assert.True(Ambient.Volume > 0.5f);

        Sound.TriggerEvent(start);
        // Four seconds give the fade time to end; the 0.011 tolerance allows for a small
        // remainder.
        mGame.Play(4);
        Assert.True(Source($"Music/{player}").IsPlaying);
        Assert.Equal(0, Ambient.Volume, 0.011f);

        Sound.TriggerEvent(finish);
        // A popup event straight after the finish must not stop the ambient volume from returning
        // to its default.
        Sound.TriggerEvent("OnPopupOpen");
        mGame.Play(4);
        Assert.Equal(mGame.Defaults.AmbientAudioVolume, Ambient.Volume, 0.011f);
        Assert.Empty(mGame.Errors);
    }

    [Fact]
    public void ABoostsMusicDoesNotFollowThePlayerToAnotherLocation()
    {
        Sound.TriggerEvent("OnMusicBoostStarted");
        Sound.OnGameSceneLoaded();
        Assert.Equal((false, true), (Source("Music/Turntable").IsPlaying, Ambient.IsPlaying));
    }

    [Fact]
    public void ANodeSoundsItsCuesAsItIsSwitchedOnAndOff()
    {
        List<string> cues = [];
        mGame.Runtime.Mixer.Posted += (name, _) => cues.Add(name);
        // Cues the mixer does not define arrive through this second event, so the list holds both
        // kinds in posting order.
        mGame.Runtime.Mixer.UndefinedEventPosted += cues.Add;
        var trigger = new TriggerSoundOnEnabled { EnableSound = "DogBark" };
        trigger.Construct(Sound);

        mGame.Runtime.Scenes.Keep(new Node().With(trigger));
        // DisableSound is still unset here, so this switch-off adds no cue.
        trigger.Node.SetActive(false);
        trigger.DisableSound = "Wrench";
        trigger.Node.SetActive(true);
        trigger.Node.SetActive(false);
        Assert.Equal(["DogBark", "DogBark", "Wrench"], cues);
    }

    private static AudioSource Source(string path) =>
        Runtime.Current.Scenes.Find($"{SoundManager.RootName}/{path}")!.Get<AudioPlayer>()!.Source;
}
